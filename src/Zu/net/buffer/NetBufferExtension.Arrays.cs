using ZuNet;

namespace ZuUtility;

// Array elements have a fixed width, even where a lone tagged value of their type has not.
public static partial class NetBufferExtension
{
    public static void WriteArray<T>(this NetBuffer buffer, T[] values, Action<NetBuffer, T> write)
    {
        buffer.WriteCount(values.Length);
        foreach (var value in values) write(buffer, value);
    }

    public static T[] ReadArray<T>(this NetBuffer buffer, int leastBitsEach, Func<NetBuffer, T> read)
    {
        var values = new T[buffer.ReadCount(leastBitsEach)];
        for (int i = 0; i < values.Length; i++) values[i] = read(buffer);
        return values;
    }

    public static void WriteBytes(this NetBuffer buffer, byte[] values)
    {
        buffer.WriteCount(values.Length);
        buffer.WriteRaw(values);
    }

    public static byte[] ReadBytes(this NetBuffer buffer)
    {
        var values = new byte[buffer.ReadCount()];
        buffer.ReadRaw(values);
        return values;
    }

    public static void Write(this NetBuffer buffer, bool[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static bool[] ReadBools(this NetBuffer buffer) => buffer.ReadArray(1, from => from.ReadBool());

    public static void WriteSBytes(this NetBuffer buffer, sbyte[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static sbyte[] ReadSBytes(this NetBuffer buffer) => buffer.ReadArray(8, from => from.ReadSByte());

    public static void Write(this NetBuffer buffer, char[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static char[] ReadChars(this NetBuffer buffer) => buffer.ReadArray(16, from => from.ReadChar());

    public static void Write(this NetBuffer buffer, double[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static double[] ReadDoubles(this NetBuffer buffer) => buffer.ReadArray(64, from => from.ReadDouble());

    public static void Write(this NetBuffer buffer, float[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static float[] ReadSingles(this NetBuffer buffer) => buffer.ReadArray(32, from => from.ReadSingle());

    public static void Write(this NetBuffer buffer, int[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static int[] ReadInt32s(this NetBuffer buffer) => buffer.ReadArray(32, from => from.ReadInt32());

    public static void Write(this NetBuffer buffer, uint[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static uint[] ReadUInt32s(this NetBuffer buffer) => buffer.ReadArray(32, from => from.ReadUInt32());

    public static void Write(this NetBuffer buffer, long[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static long[] ReadInt64s(this NetBuffer buffer) => buffer.ReadArray(64, from => from.ReadInt64());

    public static void Write(this NetBuffer buffer, ulong[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static ulong[] ReadUInt64s(this NetBuffer buffer) => buffer.ReadArray(64, from => from.ReadUInt64());

    public static void Write(this NetBuffer buffer, short[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static short[] ReadInt16s(this NetBuffer buffer) => buffer.ReadArray(16, from => from.ReadInt16());

    public static void Write(this NetBuffer buffer, ushort[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static ushort[] ReadUInt16s(this NetBuffer buffer) => buffer.ReadArray(16, from => from.ReadUInt16());

    public static void Write(this NetBuffer buffer, string[] values) =>
        buffer.WriteArray(values, (to, value) => to.Write(value));

    public static string[] ReadStrings(this NetBuffer buffer) => buffer.ReadArray(8, from => from.ReadString());
}
