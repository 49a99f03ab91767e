/*
 * Carries the pool to draw from and the way to draw.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Draws from a prize pool.</summary>
public struct LuckyDrawRequest : INetSerializable
{
    public uint prizePoolID;
    public LuckyDrawType luckyDrawType;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(prizePoolID);
        // LuckyDrawType is itself a byte, so the cast loses nothing: AdsReward travels as 12.
        buffer.Write((byte)luckyDrawType);
    }

    public void Deserialize(NetBuffer buffer)
    {
        prizePoolID = buffer.ReadVarUInt32();
        luckyDrawType = (LuckyDrawType)buffer.ReadByte();
    }
}
