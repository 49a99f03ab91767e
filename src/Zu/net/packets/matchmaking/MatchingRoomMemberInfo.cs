using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>A member as the others in the room see them.</summary>
public struct MatchingRoomMemberInfo : INetSerializable
{
    public uint playerID;
    public bool isReady;
    public Dictionary<string, object>? exposedMemberProperties;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(playerID);
        buffer.Write(isReady);
        buffer.Write(exposedMemberProperties ?? []);
    }

    public void Deserialize(NetBuffer buffer)
    {
        playerID = buffer.ReadVarUInt32();
        isReady = buffer.ReadBool();
        exposedMemberProperties = buffer.ReadStringObjectDictionary();
    }
}
