using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>A matching room as the room list shows it.</summary>
public struct SimpleMatchingRoomDataPacket : INetSerializable
{
    public uint matchingRoomID;
    public string matchingType;
    public uint maxMembersCount;
    public List<SimpleMatchingRoomMemberInfo> members;
    public Dictionary<string, object> matchingRoomProperties;

    public readonly SimpleMatchingRoomMemberInfo leader => members is [var first, ..] ? first : default;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(matchingRoomID);
        buffer.Write(matchingType);
        buffer.WriteVarUInt32(maxMembersCount);
        buffer.WriteRecords(members ?? throw new InvalidOperationException("A listed room must list its members"));
        buffer.Write(matchingRoomProperties);
    }

    public void Deserialize(NetBuffer buffer)
    {
        matchingRoomID = buffer.ReadVarUInt32();
        matchingType = buffer.ReadString();
        maxMembersCount = buffer.ReadVarUInt32();
        members = buffer.ReadRecords<SimpleMatchingRoomMemberInfo>();
        matchingRoomProperties = buffer.ReadStringObjectDictionary();
    }
}
