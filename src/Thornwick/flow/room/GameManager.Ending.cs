using ZuGameClient;

namespace Thornwick;

// A peer's own bound on the end of a stage. Only the master decides that a stage is over, and says so once: a peer
// whose copy of that message was lost or garbled on the way would otherwise play on for good.
public sealed partial class GameManager
{
    /// <summary>
    /// Seconds of game time that a peer waits for the master's word once the stage's time limit has passed, or once
    /// the stage has been won, before it takes the room for lost.
    /// </summary>
    public float maxEndingWaitingTime = 15;

    /// <summary>Game time from which this peer counts the time limit; infinite until it has seen the game start.</summary>
    float playingSince = float.PositiveInfinity;

    /// <summary>Game time at which this peer saw the stage won; infinite until then.</summary>
    float endedSince = float.PositiveInfinity;

    bool isEndingOverdue;

    /// <summary>
    /// Leaves through the disconnect path when the master's word on the end of the stage is overdue. The time is
    /// counted on this peer's own clock from when it saw the game start, which is never before the master started it,
    /// so that no value from the room can bring the end forward.
    /// </summary>
    void WatchEnding(GameRule rule)
    {
        if (float.IsPositiveInfinity(playingSince) && (gameState >= GameState.StartUp || gameStartTime >= 0))
            playingSince = Clock.time + (gameState == GameState.StartUp ? rule.gameStartDelay : 0);
        if (gameState == GameState.GameEnded && float.IsPositiveInfinity(endedSince)) endedSince = Clock.time;
        if (isEndingOverdue || gameState is GameState.GameFailed or GameState.GameEndSummary) return;

        float duration = rule.GetGameDuration();
        bool isLimited = duration > 0 && float.IsFinite(duration);
        float deadline = MathF.Min(
            isLimited ? playingSince + duration + maxEndingWaitingTime : float.PositiveInfinity,
            endedSince + maxEndingWaitingTime);
        if (Clock.time <= deadline || !GameNetworking.isConnected || GameNetworking.IsMasterPlayer(0)) return;

        isEndingOverdue = true;
        Log.Warning(gameState == GameState.GameEnded
            ? $"The master did not sum the stage up within {maxEndingWaitingTime} s of winning it; leaving the room"
            : $"The master did not end the stage within {maxEndingWaitingTime} s of its time limit; leaving the room");
        GameNetworking.DisconnectFromGameServer();
    }
}
