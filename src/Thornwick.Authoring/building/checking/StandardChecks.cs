/*
 * Registers checks for text terms, bundle asset proxies and scene fields. AddTo itself judges
 * nothing: the lambdas report through the inspection they are given, so it has to be called before
 * ContentCheck.Run.
 */
using AssetBundles;
using ZuEngine.UI;
using ZuUtility;

namespace Thornwick.Authoring;

/// <summary>Holds the links that go by name, and so escape the compiler, against what the content really has.</summary>
static class StandardChecks
{
    public static void AddTo(ContentSet content)
    {
        content.CheckTerm<Text>(label => label.term);
        content.Check<BundleAssetReferenceProxy>((proxy, inspection) =>
        {
            // An unknown bundle name gives an empty list, and so fails with the same message as a
            // missing asset. An unassigned proxy passes.
            var listed = content.bundles.FirstOrDefault(bundle => bundle.name == proxy.assetBundleName)?.assets ?? [];
            if (proxy.assigned && !listed.Any(asset => asset.name == proxy.assetName && Offers(asset, proxy.assetType)))
                inspection.Fail($"\"{proxy.assetBundleName}\" lists no {proxy.assetType.Name} \"{proxy.assetName}\"");
        });

        // Built-in scenes count here, whereas the asset check above searches only content.bundles.
        var scenes = content.bundles.Append(content.builtIn).SelectMany(bundle => bundle.scenes).ToList();
        content.Check<SceneField>((field, inspection) =>
        {
            // The added slashes make the match begin at a whole path step: "Main" fits
            // "Levels/Main" but not "Levels/OldMain".
            bool IsMeant(SceneDraft scene) =>
                $"/{scene.path}".EndsWith($"/{field.scenePath}", StringComparison.Ordinal);

            if (field.IsSet() && !scenes.Exists(IsMeant)) inspection.Fail($"unknown scene \"{field.scenePath}\"");
        });
    }

    /// <summary>
    /// A template also answers for the types of its components, so a proxy may ask for either.
    /// </summary>
    static bool Offers(EngineObject asset, Type type) =>
        type.IsInstanceOfType(asset) || (asset is Entity template && template.components.Any(type.IsInstanceOfType));
}
