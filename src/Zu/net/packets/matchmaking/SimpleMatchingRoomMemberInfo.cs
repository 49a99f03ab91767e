using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>A member as the room list shows them.</summary>
public struct SimpleMatchingRoomMemberInfo : INetSerializable
{
    public uint playerID;
    public Dictionary<string, object>? exposedMemberProperties;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(playerID);
        buffer.Write(exposedMemberProperties ?? []);
    }

    public void Deserialize(NetBuffer buffer)
    {
        playerID = buffer.ReadVarUInt32();
        exposedMemberProperties = buffer.ReadStringObjectDictionary();
    }
}
