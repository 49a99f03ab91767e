using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// The list and time forms that the master server's records share. A null list travels as an empty one.
/// </summary>
public static class NetBufferEx
{
    public static void Write(this NetBuffer buffer, List<uint>? values) =>
        buffer.WriteList(values, (to, value) => to.WriteVarUInt32(value));

    public static List<uint> ReadUInt32List(this NetBuffer buffer) => buffer.ReadList(from => from.ReadVarUInt32());

    /// <summary>Plain bit patterns without zigzag: the values are hashes, for which it would save nothing.</summary>
    public static void Write(this NetBuffer buffer, List<int>? values) =>
        buffer.WriteList(values, (to, value) => to.WriteVarUInt32((uint)value));

    public static List<int> ReadInt32List(this NetBuffer buffer) => buffer.ReadList(from => (int)from.ReadVarUInt32());

    public static void Write<T>(this NetBuffer buffer, List<T>? records) where T : INetSerializable =>
        buffer.WriteRecords(records);

    public static List<T> ReadNetSerializableList<T>(this NetBuffer buffer) where T : INetSerializable, new() =>
        buffer.ReadRecords<T>();

    public static void WriteTime(this NetBuffer buffer, DateTime time) => buffer.Write(time.ToUniversalTime().Ticks);

    /// <summary>The time in the device's zone. A count of ticks that names no time, as a garbled one, does not read.</summary>
    public static DateTime ReadTime(this NetBuffer buffer)
    {
        long ticks = buffer.ReadInt64();
        return ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc).ToLocalTime()
            : throw new InvalidDataException($"No time is {ticks} ticks");
    }

    public static void WriteOptionalTime(this NetBuffer buffer, DateTime? time)
    {
        buffer.Write(time.HasValue);
        if (time.HasValue) buffer.WriteTime(time.Value);
    }

    public static DateTime? ReadOptionalTime(this NetBuffer buffer) => buffer.ReadBool() ? buffer.ReadTime() : null;
}
