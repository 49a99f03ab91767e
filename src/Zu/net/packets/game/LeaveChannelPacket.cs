using ZuNet;
using ZuUtility;

namespace ZuGameUtility;

/// <summary>Takes a player out of a channel.</summary>
public struct LeaveChannelPacket : INetSerializable
{
    public uint playerID;
    public uint channelID;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(playerID);
        buffer.WriteVarUInt32(channelID);
    }

    public void Deserialize(NetBuffer buffer)
    {
        playerID = buffer.ReadVarUInt32();
        channelID = buffer.ReadVarUInt32();
    }
}
