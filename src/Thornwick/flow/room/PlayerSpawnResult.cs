namespace Thornwick;

/// <summary>The master's answer to a player who asks for its character.</summary>
public enum PlayerSpawnResult
{
    Success,
    AlreadySpawned,
    Error,
}
