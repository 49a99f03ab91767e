namespace Thornwick;

/// <summary>The object events of the <see cref="GameManager"/>.</summary>
public static class GameManagerEventCode
{
    public const uint SetGameState = 0;
    public const uint SetGameStartTime = 1;
    public const uint RequestSpawnPlayer = 2;
    public const uint ResponseSpawnPlayer = 3;
}
