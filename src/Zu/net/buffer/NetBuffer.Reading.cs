using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace ZuNet;

public partial class NetBuffer
{
    public bool ReadBool() => Take(1) != 0;

    public byte ReadByte() => (byte)Take(8);

    public sbyte ReadSByte() => (sbyte)Take(8);

    public ushort ReadUInt16() => (ushort)Take(16);

    public short ReadInt16() => (short)Take(16);

    public char ReadChar() => (char)Take(16);

    public uint ReadUInt32() => (uint)Take(32);

    public int ReadInt32() => (int)Take(32);

    public float ReadSingle() => BitConverter.UInt32BitsToSingle((uint)Take(32));

    /// <summary>
    /// Reads a number that is to become a time, a place or an amount, which no peer sends as NaN or infinite.
    /// </summary>
    public float ReadFiniteSingle()
    {
        float value = ReadSingle();
        return float.IsFinite(value) ? value : throw new InvalidDataException($"A number came as {value}");
    }

    public ulong ReadUInt64() => Take(32) | (Take(32) << 32);

    public long ReadInt64() => (long)ReadUInt64();

    public double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadUInt64());

    /// <summary>Reads 0 to 32 bits.</summary>
    public uint ReadBits(int count) => (uint)Take(count);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint ReadVarUInt32()
    {
        ulong groups = Peek();
        uint value = (uint)groups & 0x7F;
        int count = 8;
        for (int shift = 7; (groups & 0x80) != 0; shift += 7, count += 8)
        {
            if (shift > 28) ThrowOverlong();
            groups >>= 8;
            value |= ((uint)groups & 0x7F) << shift;
        }

        Skip(count);
        return value;
    }

    public int ReadVarInt32()
    {
        uint zigzag = ReadVarUInt32();
        return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
    }

    public ulong ReadVarUInt64()
    {
        ulong value = 0, group = 0x80;
        for (int shift = 0; group >= 0x80; shift += 7)
        {
            if (shift > 63) ThrowOverlong();
            group = Take(8);
            value |= (group & 0x7F) << shift;
        }

        return value;
    }

    public long ReadVarInt64()
    {
        ulong zigzag = ReadVarUInt64();
        return (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
    }

    /// <summary>Reads the number of elements that follow, each at least that many bits long.</summary>
    public int ReadCount(int leastBitsEach = 8) => CheckCount((int)ReadVarUInt32(), leastBitsEach);

    /// <summary>Refuses a count that the rest of the message cannot hold, so it is safe to allocate by.</summary>
    public int CheckCount(int count, int leastBitsEach = 8) =>
        count >= 0 && (long)count * leastBitsEach <= remainingBits
            ? count
            : throw new InvalidDataException($"A count of {count} does not fit the message");

    public string ReadString()
    {
        int count = ReadCount();
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(count);
        ReadRaw(utf8.AsSpan(0, count));
        string value = Encoding.UTF8.GetString(utf8, 0, count);
        ArrayPool<byte>.Shared.Return(utf8);
        return value;
    }

    /// <summary>Fills the destination with the next bytes.</summary>
    public void ReadRaw(Span<byte> destination)
    {
        CheckCount(destination.Length);
        if ((position & 7) != 0)
        {
            foreach (ref byte value in destination) value = ReadByte();
            return;
        }

        data.AsSpan(position >> 3, destination.Length).CopyTo(destination);
        position += destination.Length * 8;
    }

    /// <summary>Moves on to the next byte boundary.</summary>
    public void ReadPadBits() => position += -position & 7;

    static void ThrowOverlong() => throw new InvalidDataException("A variable-length number does not end");
}
