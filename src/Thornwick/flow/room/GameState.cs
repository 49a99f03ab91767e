namespace Thornwick;

/// <summary>Where a stage stands. The master of channel 0 moves it on, and every peer mirrors it.</summary>
public enum GameState : byte
{
    Inactive,
    WaitingToStart,
    StartUp,
    Playing,
    ReadyToEnd,
    GameEnded,
    GameFailed,
    GameEndSummary,
}
