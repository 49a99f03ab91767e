namespace ZuMatchmakingClient;

/// <summary>
/// Hears of the local player's matching room. Losing the master server ends a matching without a word.
/// </summary>
public interface IMatchmakingEventListener
{
    void OnTryMatching() { }

    void OnTryMatchingFailed() { }

    void OnStartMatching(MatchingRoomInfo currentMatchingRoomInfo) { }

    void OnRefreshMatchingRoomData(MatchingRoomInfo currentMatchingRoomInfo) { }

    void OnStopMatching(bool matchCompleted) { }
}
