using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>The last daily reward claimed. Days count from 1; 0 means none yet.</summary>
public struct DailyRewardRecord : INetSerializable
{
    public uint day;
    public DateTime? lastRewardTime;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(day);
        buffer.WriteOptionalTime(lastRewardTime);
    }

    public void Deserialize(NetBuffer buffer)
    {
        day = buffer.ReadVarUInt32();
        lastRewardTime = buffer.ReadOptionalTime();
    }
}
