/*
 * Carries one flag for each way to draw, and a count of ads, through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>The ways in which a player may draw from a pool right now.</summary>
public struct LuckyDrawInfo : INetSerializable
{
    public bool allowOnce;
    public bool allowDailyFree;
    public bool allowDailyDiscounted;
    public bool allowSingle;
    public bool allowMultiple;
    public bool allowAds;
    /// <summary>
    /// Sent beside allowAds, not derived from it, so whoever fills the struct sets both.
    /// </summary>
    public uint availableAdsCount;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(allowOnce);
        buffer.Write(allowDailyFree);
        buffer.Write(allowDailyDiscounted);
        buffer.Write(allowSingle);
        buffer.Write(allowMultiple);
        buffer.Write(allowAds);
        buffer.WriteVarUInt32(availableAdsCount);
    }

    public void Deserialize(NetBuffer buffer)
    {
        // The six flags share one type, so a pair swapped here would still read without an error
        // but permit the wrong draws.
        allowOnce = buffer.ReadBool();
        allowDailyFree = buffer.ReadBool();
        allowDailyDiscounted = buffer.ReadBool();
        allowSingle = buffer.ReadBool();
        allowMultiple = buffer.ReadBool();
        allowAds = buffer.ReadBool();
        availableAdsCount = buffer.ReadVarUInt32();
    }
}
