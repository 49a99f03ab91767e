using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Optional records: one bit, then the record if there is one.</summary>
public static class NetSerializableEx
{
    public static void Write<T>(this NetBuffer buffer, T? record) where T : struct, INetSerializable
    {
        buffer.Write(record.HasValue);
        record?.Serialize(buffer);
    }

    public static T? ReadNullableNetSerializable<T>(this NetBuffer buffer) where T : struct, INetSerializable =>
        buffer.ReadBool() ? buffer.ReadNetSerializable<T>() : null;
}
