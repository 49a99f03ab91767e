/*
 * Carries the reset time followed by the nested record, whose layout is part of this one, so
 * changing DailyLuckyDrawRecord changes this struct's data too.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A pool's daily draws, and when they come back.</summary>
public struct DailyLuckyDrawInfo : INetSerializable
{
    public DateTime nextResetDay;
    public DailyLuckyDrawRecord record;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteTime(nextResetDay);
        buffer.Write(record);
    }

    public void Deserialize(NetBuffer buffer)
    {
        nextResetDay = buffer.ReadTime();
        record = buffer.ReadNetSerializable<DailyLuckyDrawRecord>();
    }
}
