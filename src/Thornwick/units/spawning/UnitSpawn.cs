namespace Thornwick;

/// <summary>A spawn that a checkpoint process has asked for.</summary>
public record struct UnitSpawn(uint spawnID, string assetID)
{
    public uint spawnID = spawnID;
    public string assetID = assetID;
}
