using ZuGameUtility;

namespace ZuGameClient;

/// <summary>Where an event goes: to a target or a list of players, and within the room or to one object.</summary>
readonly record struct EventAddress(
    uint eventCode,
    InternalEventTarget target,
    IReadOnlyList<uint>? playerIDs = null,
    uint channelID = uint.MaxValue,
    NetworkObject? networkObject = null);
