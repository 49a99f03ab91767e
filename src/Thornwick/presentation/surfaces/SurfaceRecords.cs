namespace Thornwick;

/// <summary>Terrain textures that count as one kind of ground.</summary>
public struct TerrainSurfaceData(string name)
{
    public string name = name;
    public List<Texture?> textures = [];

    [field: Stored]
    public string id { get; init; } = Guid.NewGuid().ToString();
}

/// <summary>The sounds of a step on things with one of these tags, or on one of these terrain surfaces.</summary>
public struct FootstepData(string name)
{
    public string name = name;
    public List<string> tags = [];
    public List<string> terrainSurfaceIDs = [];
    public List<ZuEngine.Audio.SoundClip> footstepAudioClips = [];
    public List<AudioEvent> audioEvents = [];

    [field: Stored]
    public string id { get; init; } = Guid.NewGuid().ToString();
}

/// <summary>A kind of walker.</summary>
public struct FootstepMakerData(string name)
{
    public string name = name;

    /// <summary>The first that matches the ground is played.</summary>
    public List<string> footstepDataIDs = [];

    [field: Stored]
    public string id { get; init; } = Guid.NewGuid().ToString();
}

/// <summary>Textures that one scene adds to a terrain surface.</summary>
public struct ExtendedTerrainSurfaceData(string terrainSurfaceDataID)
{
    public List<Texture?> textures = [];

    [field: Stored]
    public string terrainSurfaceDataID { get; init; } = terrainSurfaceDataID;
}
