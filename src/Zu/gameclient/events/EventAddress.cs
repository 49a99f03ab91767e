using ZuGameUtility;

namespace ZuGameClient;

/// <summary>Where a room event goes: to a target in a channel, or to a list of players.</summary>
readonly record struct EventAddress(
    uint eventCode,
    InternalEventTarget target,
    IReadOnlyList<uint>? playerIDs = null,
    uint channelID = uint.MaxValue);
