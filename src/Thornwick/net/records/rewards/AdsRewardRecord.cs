/*
 * Carries one reward identifier's counts and times through a NetBuffer, whose fields Deserialize
 * must read in the order in which Serialize writes them.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>How often one kind of video was rewarded.</summary>
public struct AdsRewardRecord : INetSerializable
{
    public string adsRewardIdentifier;
    public uint dailyRewardedCount;
    public uint totalRewardedCount;
    /// <summary>
    /// Null when there is no such time, hence the optional-time calls for this field and the next
    /// in both methods.
    /// </summary>
    public DateTime? lastRewardTime;
    public DateTime? lastResetTime;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(adsRewardIdentifier);
        buffer.WriteVarUInt32(dailyRewardedCount);
        buffer.WriteVarUInt32(totalRewardedCount);
        buffer.WriteOptionalTime(lastRewardTime);
        buffer.WriteOptionalTime(lastResetTime);
    }

    public void Deserialize(NetBuffer buffer)
    {
        adsRewardIdentifier = buffer.ReadString();
        dailyRewardedCount = buffer.ReadVarUInt32();
        totalRewardedCount = buffer.ReadVarUInt32();
        lastRewardTime = buffer.ReadOptionalTime();
        lastResetTime = buffer.ReadOptionalTime();
    }
}
