namespace ZuMatchmakingUtility;

/// <summary>How far a matching room is on its way to a game.</summary>
public enum MatchingRoomStatus : byte
{
    Matching = 0,
    Starting = 1,
    Started = 2,
    Busy = 3,
}
