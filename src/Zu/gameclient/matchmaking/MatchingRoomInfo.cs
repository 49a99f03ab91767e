/*
 * Wraps a room packet together with the local player's ID, so that callers can read the room and
 * ask who leads it.
 */
using ZuMatchmakingUtility;

namespace ZuMatchmakingClient;

/// <summary>The matching room as the local player sees it. In the default value the collections are null.</summary>
public readonly record struct MatchingRoomInfo(uint localPlayerID, MatchingRoomDataPacket room)
{
    /// <summary>
    /// Declaring these fields by hand keeps the record from generating public properties of the
    /// same names.
    /// </summary>
    readonly uint localPlayerID = localPlayerID;
    readonly MatchingRoomDataPacket room = room;

    public uint matchingRoomID => room.matchingRoomID;

    public string matchingType => room.matchingType;

    public MatchingRoomStartGameCondition startGameCondition => room.startGameCondition;

    public uint maxMembersCount => room.maxMembersCount;

    public List<MatchingRoomMemberInfo> members => room.members;

    public MatchingRoomStatus status => room.status;

    public Dictionary<string, object> matchingRoomProperties => room.matchingRoomProperties;

    /// <summary>
    /// The first member leads. A null or empty list does not match the pattern and gives the
    /// default.
    /// </summary>
    public MatchingRoomMemberInfo leader => members is [var first, ..] ? first : default;

    public bool isLeader => members is [var first, ..] && first.playerID == localPlayerID;
}
