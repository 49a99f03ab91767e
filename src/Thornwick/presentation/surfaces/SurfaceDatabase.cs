/*
 * Holds the surface lists as they are edited and answers look-ups from dictionaries that Loaded
 * builds out of them. Entries added to a list after that are not found. A terrain texture is first
 * resolved to a surface, and that surface's id then leads to its bullet impacts; colliders go
 * straight from their tag. Textures missing here are asked of the enabled
 * TerrainSurfaceDataExtension instances, whose answer is an id that must exist in this database.
 */
using AssetBundles;
using ObjectPooling;

namespace Thornwick;

using ImpactsByAmmo = Dictionary<AmmoItem, IReadOnlyList<PoolObject>>;

/// <summary>
/// What surfaces sound like underfoot, and what flies when they are shot. Of equal keys, the later holds.
/// </summary>
[BundleSingletonAsset("surfacedatabase", "SurfaceDatabase", "Assets/Thornwick/Databases/Gameplay/Surface")]
public sealed class SurfaceDatabase : BundleSingletonAsset<SurfaceDatabase>
{
    public List<TerrainSurfaceData> terrainSurfaceDataList = [];
    public List<FootstepData> footstepDataList = [];
    public List<FootstepMakerData> footstepMakerDataList = [];
    public List<BulletImpactData> bulletImpactDataListForCollider = [];
    public List<BulletImpactData> bulletImpactDataListForTerrainSurface = [];

    readonly Dictionary<string, TerrainSurfaceData> terrainSurfaceDataDict = [];
    readonly Dictionary<string, FootstepData> footstepDataDict = [];
    readonly Dictionary<string, FootstepMakerData> footstepMakerDataDict = [];
    readonly Dictionary<string, ImpactsByAmmo> bulletImpactListForCollider = [], bulletImpactListForTerrainSurface = [];
    /// <summary>
    /// The surfaces' texture lists turned round, so that a texture is found without a search
    /// through them.
    /// </summary>
    readonly Dictionary<Texture, TerrainSurfaceData> textureToTerrainSurfaceDataDict = [];

    // What failed look-ups yield.
    public static TerrainSurfaceData nullTerrainSurfaceData => default;

    /// <summary>
    /// A default struct runs no initializers, so its id and lists are null and not empty. Check the
    /// bool that a look-up returns before using the value.
    /// </summary>
    public static FootstepData nullFootstepData => default;

    public static FootstepMakerData nullFootstepMakerData => default;

    /// <summary>
    /// Writes through the indexer, so a repeated key overwrites where Add would throw. The target
    /// is not cleared first: keys already in it stay unless the list has them too.
    /// </summary>
    public static void CreateDictionary<TItem, TKey, TValue>(
        IEnumerable<TItem> list, Dictionary<TKey, TValue> dict, Func<TItem, TKey> getKey, Func<TItem, TValue> getValue)
        where TKey : notnull
    {
        foreach (var item in list) dict[getKey(item)] = getValue(item);
    }

    public bool GetTerrainSurfaceDataByID(string terrainSurfaceDataID, out TerrainSurfaceData terrainSurfaceData) =>
        terrainSurfaceDataDict.TryGetValue(terrainSurfaceDataID, out terrainSurfaceData);

    /// <summary>A texture that is not listed here is left to the first enabled extension that knows it.</summary>
    public bool GetTerrainSurfaceDataByTexture(Texture? texture, out TerrainSurfaceData terrainSurfaceData)
    {
        terrainSurfaceData = nullTerrainSurfaceData;
        if (texture == null) return false;
        // A miss sets the out value back to default, so the final return false still hands out the
        // null surface.
        if (textureToTerrainSurfaceDataDict.TryGetValue(texture, out terrainSurfaceData)) return true;

        var extensions = TerrainSurfaceDataExtension.readonlyTerrainSurfaceDataExtensions;
        for (int i = 0; i < extensions.Count; i++)
        {
            // The first extension that gives an id settles the matter. If that id is not in this
            // database the result is false, and later extensions are not asked.
            if (extensions[i].GetTerrainSurfaceDataIdByTexture(texture) is { Length: > 0 } id)
                return GetTerrainSurfaceDataByID(id, out terrainSurfaceData);
        }

        return false;
    }

    public bool GetFootstepDataByID(string footstepDataID, out FootstepData footstepData) =>
        footstepDataDict.TryGetValue(footstepDataID, out footstepData);

    public bool GetFootstepMakerDataByID(string footstepMakerDataID, out FootstepMakerData footstepMakerData) =>
        footstepMakerDataDict.TryGetValue(footstepMakerDataID, out footstepMakerData);

    /// <summary>
    /// Null means that the tag or the ammunition has no entry; an entry with nothing to spawn gives
    /// an empty list instead.
    /// </summary>
    public IReadOnlyList<PoolObject>? GetBulletImpactsForCollider(string colliderTag, AmmoItem ammoItem) =>
        bulletImpactListForCollider.GetValueOrDefault(colliderTag)?.GetValueOrDefault(ammoItem);

    /// <summary>
    /// The identifier of a terrain impact has to be the id of a surface, since that is the key used
    /// here.
    /// </summary>
    public IReadOnlyList<PoolObject>? GetBulletImpactsForTerrainSurface(Texture? texture, AmmoItem ammoItem) =>
        GetTerrainSurfaceDataByTexture(texture, out var surface)
            ? bulletImpactListForTerrainSurface.GetValueOrDefault(surface.id)?.GetValueOrDefault(ammoItem)
            : null;

    protected override void Loaded()
    {
        CreateDictionary(terrainSurfaceDataList, terrainSurfaceDataDict, data => data.id, data => data);
        CreateDictionary(footstepDataList, footstepDataDict, data => data.id, data => data);
        CreateDictionary(footstepMakerDataList, footstepMakerDataDict, data => data.id, data => data);
        CreateDictionary(bulletImpactDataListForCollider, bulletImpactListForCollider, data => data.identifier, ByAmmo);
        CreateDictionary(
            bulletImpactDataListForTerrainSurface, bulletImpactListForTerrainSurface, data => data.identifier, ByAmmo);
        foreach (var surface in terrainSurfaceDataList)
        {
            // OfType drops empty slots, which would throw as null keys. A texture listed under two
            // surfaces goes to the later one.
            foreach (var texture in surface.textures.OfType<Texture>())
                textureToTerrainSurfaceDataDict[texture] = surface;
        }
    }

    /// <summary>
    /// Makes the inner dictionary for one entry. Entries with the same identifier are not merged:
    /// if the first lists ammunition A and B and the second only B, the second replaces the whole
    /// dictionary and A finds nothing.
    /// </summary>
    static ImpactsByAmmo ByAmmo(BulletImpactData impact)
    {
        var byAmmo = new ImpactsByAmmo();
        // AsReadOnly wraps the list without copying it, so later changes to objectsToBeSpawned
        // show through.
        CreateDictionary(
            impact.GetSpawnDataList(), byAmmo, data => data.ammoItem, data => data.objectsToBeSpawned.AsReadOnly());
        return byAmmo;
    }
}
