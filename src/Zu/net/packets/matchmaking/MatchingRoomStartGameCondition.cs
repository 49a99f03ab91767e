namespace ZuMatchmakingUtility;

/// <summary>When a matching room starts its game by itself.</summary>
public enum MatchingRoomStartGameCondition : byte
{
    AutoStart = 1,
    AutoStartRequiresAllMembersReady = 2,
}
