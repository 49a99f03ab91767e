using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A player's level, from 0, and the experience gathered within it.</summary>
public struct PlayerLevelData : INetSerializable
{
    public uint level;
    public uint xp;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(level);
        buffer.WriteVarUInt32(xp);
    }

    public void Deserialize(NetBuffer buffer)
    {
        level = buffer.ReadVarUInt32();
        xp = buffer.ReadVarUInt32();
    }
}
