using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A won prize, by its place in its box's flattened prizes.</summary>
public struct LuckyDrawPrize : INetSerializable
{
    public uint boxID;
    public uint prizeIndex;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(boxID);
        buffer.WriteVarUInt32(prizeIndex);
    }

    public void Deserialize(NetBuffer buffer)
    {
        boxID = buffer.ReadVarUInt32();
        prizeIndex = buffer.ReadVarUInt32();
    }
}
