namespace Thornwick;

/// <summary>Where and how an enemy enters.</summary>
public sealed class CheckPointUnitSpawnOptions
{
    public Transform spawnPoint = null!;

    /// <summary>Where it heads first.</summary>
    public Transform? destination;

    /// <summary>Empty for the spawner's own.</summary>
    public string overrideSpawnAnimation = "";
}
