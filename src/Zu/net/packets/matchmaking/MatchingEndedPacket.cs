using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>Tells a member that matching is over, with or without a game.</summary>
public struct MatchingEndedPacket : INetSerializable
{
    public uint matchingRoomID;
    public bool matchCompleted;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(matchingRoomID);
        buffer.Write(matchCompleted);
    }

    public void Deserialize(NetBuffer buffer)
    {
        matchingRoomID = buffer.ReadVarUInt32();
        matchCompleted = buffer.ReadBool();
    }
}
