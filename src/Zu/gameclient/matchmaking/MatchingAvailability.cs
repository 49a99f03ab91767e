namespace ZuMatchmakingClient;

/// <summary>When a kind of match is open, in UTC, and whether the player can pay for it.</summary>
public readonly record struct MatchingAvailability(
    DateTime startTime, DateTime endTime, bool affordable, bool noScheduledTime);

/// <summary>When a kind of match is open, in UTC.</summary>
public readonly record struct SimpleMatchingAvailability(DateTime startTime, DateTime endTime);
