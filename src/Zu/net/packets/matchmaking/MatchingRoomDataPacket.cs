using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>A matching room as its members see it.</summary>
public struct MatchingRoomDataPacket : INetSerializable
{
    public uint matchingRoomID;
    public string matchingType;
    public MatchingRoomStartGameCondition startGameCondition;
    public uint maxMembersCount;
    public List<MatchingRoomMemberInfo> members;
    public MatchingRoomStatus status;
    public Dictionary<string, object> matchingRoomProperties;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(matchingRoomID);
        buffer.Write(matchingType);
        buffer.Write((byte)startGameCondition);
        buffer.WriteVarUInt32(maxMembersCount);
        buffer.WriteRecords(members ?? throw new InvalidOperationException("A matching room must list its members"));
        buffer.Write((byte)status);
        buffer.Write(matchingRoomProperties);
    }

    public void Deserialize(NetBuffer buffer)
    {
        matchingRoomID = buffer.ReadVarUInt32();
        matchingType = buffer.ReadString();
        startGameCondition = (MatchingRoomStartGameCondition)buffer.ReadByte();
        maxMembersCount = buffer.ReadVarUInt32();
        members = buffer.ReadRecords<MatchingRoomMemberInfo>();
        status = (MatchingRoomStatus)buffer.ReadByte();
        matchingRoomProperties = buffer.ReadStringObjectDictionary();
    }
}
