/*
 * Maps extra textures to the ids of surfaces that SurfaceDatabase already knows. Created builds
 * the maps once from the edited list, while Enabled and Disabled put the instance in and out of a
 * static list. SurfaceDatabase walks that list in order when it does not know a texture itself, so
 * the order of enabling decides between extensions that share one.
 */
namespace Thornwick;

/// <summary>Adds a scene's own textures to the terrain surfaces, while it is enabled.</summary>
public sealed class TerrainSurfaceDataExtension : Behaviour
{
    static readonly List<TerrainSurfaceDataExtension> terrainSurfaceDataExtensions = [];

    public List<ExtendedTerrainSurfaceData> extendedTerrainSurfaceDataList = [];

    readonly Dictionary<string, ExtendedTerrainSurfaceData> extendedTerrainSurfaceDataDict = [];
    readonly Dictionary<Texture, string> textureToTerrainSurfaceDataIdDict = [];

    /// <summary>In the order in which they were enabled.</summary>
    public static IReadOnlyList<TerrainSurfaceDataExtension> readonlyTerrainSurfaceDataExtensions =>
        terrainSurfaceDataExtensions;

    /// <summary>
    /// A repeated call keeps the first place in the list. Without the check a second entry would
    /// outlast Unregister, which removes one.
    /// </summary>
    public void Register()
    {
        if (!terrainSurfaceDataExtensions.Contains(this)) terrainSurfaceDataExtensions.Add(this);
    }

    public void Unregister() => terrainSurfaceDataExtensions.Remove(this);

    /// <summary>
    /// Null tells SurfaceDatabase to ask the next extension.
    /// </summary>
    public string? GetTerrainSurfaceDataIdByTexture(Texture texture) =>
        textureToTerrainSurfaceDataIdDict.GetValueOrDefault(texture);

    public bool GetExtendedTerrainSurfaceDataByID(
        string terrainSurfaceDataID, out ExtendedTerrainSurfaceData extendedTerrainSurfaceData) =>
        extendedTerrainSurfaceDataDict.TryGetValue(terrainSurfaceDataID, out extendedTerrainSurfaceData);

    protected override void Created()
    {
        foreach (var entry in extendedTerrainSurfaceDataList)
        {
            // If two entries share an id, the look-up by id gives the later one, yet the textures
            // of both still lead to that id.
            extendedTerrainSurfaceDataDict[entry.terrainSurfaceDataID] = entry;
            foreach (var texture in entry.textures.OfType<Texture>())
                textureToTerrainSurfaceDataIdDict[texture] = entry.terrainSurfaceDataID;
        }
    }

    protected override void Enabled() => Register();

    protected override void Disabled() => Unregister();
}
