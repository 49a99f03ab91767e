/*
 * Carries a pool's ID and the times of its two kinds of daily draw through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>When a player last used a pool's daily draws.</summary>
public struct DailyLuckyDrawRecord : INetSerializable
{
    public uint prizePoolID;
    /// <summary>
    /// Null holds no time for this kind of draw; the discounted draw has its own field, so either
    /// can be unset alone.
    /// </summary>
    public DateTime? freeLuckyDrawTime;
    public DateTime? discountedLuckyDrawTime;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(prizePoolID);
        buffer.WriteOptionalTime(freeLuckyDrawTime);
        buffer.WriteOptionalTime(discountedLuckyDrawTime);
    }

    public void Deserialize(NetBuffer buffer)
    {
        prizePoolID = buffer.ReadVarUInt32();
        freeLuckyDrawTime = buffer.ReadOptionalTime();
        discountedLuckyDrawTime = buffer.ReadOptionalTime();
    }
}
