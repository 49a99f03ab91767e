using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>Asks for a place in one particular matching room.</summary>
public struct JoinMatchingRoomPacket : INetSerializable
{
    public uint matchingRoomID;
    public Dictionary<string, object> matchingProperties;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(matchingRoomID);
        buffer.Write(matchingProperties);
    }

    public void Deserialize(NetBuffer buffer)
    {
        matchingRoomID = buffer.ReadVarUInt32();
        matchingProperties = buffer.ReadStringObjectDictionary();
    }
}
