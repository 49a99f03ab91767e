/*
 * Creates the start-up singletons while the modules are being built, and registers checks that run
 * only later, when the content check walks the finished content. The checks therefore also cover
 * whatever other modules add after this constructor has returned.
 */
using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick.Authoring;

/// <summary>
/// Sees that every document and database which start-up loads exists, and checks what refers into them.
/// </summary>
public sealed class StartupContent : IContentModule
{
    public StartupContent(ContentSet content)
    {
        // A singleton that another module has already asked for is returned as it is, so module
        // order does not matter here.
        foreach (var (type, _) in BundleSingletonAsset.TypesOf(typeof(Item).Assembly, typeof(ContentLayout).Assembly))
            content.Singleton(type);
        content.Singleton<LanguageSourceHelper>().languageSourceAssets = [content.languageSource];

        // This is the live list, not a copy, so the check below sees pools that are entered later.
        var pools = content.Singleton<PoolObjectDatabase>().spawnPoolTemplates;
        content.CheckUnique<PoolObjectTemplate>("pool entry", entry => entry.id);
        content.Check<PoolObject>((handle, inspection) =>
        {
            if (!handle.IsNull()
                && !pools.SelectMany(pool => pool.poolObjectTemplates).Any(e => e.id == handle.templateID))
                inspection.Fail($"unknown pool entry \"{handle.templateID}\"");
        });
        content.Check<BundleAssetReferenceProxy>((proxy, inspection) =>
        {
            if (proxy.assigned && content.FindListed<EngineObject>(proxy.assetBundleName, proxy.assetName) == null)
                inspection.Fail($"the bundle \"{proxy.assetBundleName}\" does not list \"{proxy.assetName}\"");
        });
        content.Check<IItemDatabase>(CheckIDs);
    }

    static void CheckIDs(IItemDatabase database, Inspection inspection)
    {
        foreach (var items in database.GetItems().GroupBy(item => item.id))
        {
            if (items.Count() > 1) inspection.Fail($"the id {items.Key} is shared by {string.Join(" and ", items)}");
            // An id of 2147483647 passes and 2147483648 fails. Ids hashed from a key are masked to
            // that range, so only explicit ones can exceed it.
            if (items.Key > int.MaxValue) inspection.Fail($"the id of {items.First()} is too large for a proxy");
        }
    }
}
