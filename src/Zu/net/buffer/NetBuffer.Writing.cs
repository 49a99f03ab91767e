/*
 * Appends values to the bit stream, nearly all through Put, which places them directly after the
 * last bit written. Nothing records a value's type or width, so the overload chosen fixes the wire
 * format and the reader must make the matching calls in the same order. A single bool leaves all
 * that follows off byte boundaries until padding is written.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace ZuNet;

public partial class NetBuffer
{
    public void Write(bool value) => Put(value ? 1u : 0u, 1);

    public void Write(byte value) => Put(value, 8);

    /// <summary>
    /// The cast to the unsigned type of equal width stops sign extension, which would set bits
    /// above the count and break Put's precondition.
    /// </summary>
    public void Write(sbyte value) => Put((byte)value, 8);

    public void Write(ushort value) => Put(value, 16);

    public void Write(short value) => Put((ushort)value, 16);

    public void Write(char value) => Put(value, 16);

    public void Write(uint value) => Put(value, 32);

    public void Write(int value) => Put((uint)value, 32);

    public void Write(float value) => Put(BitConverter.SingleToUInt32Bits(value), 32);

    public void Write(ulong value)
    {
        // Put takes at most 56 bits, so the value goes in halves, low half first.
        Put((uint)value, 32);
        Put(value >> 32, 32);
    }

    public void Write(long value) => Write((ulong)value);

    public void Write(double value) => Write(BitConverter.DoubleToUInt64Bits(value));

    /// <summary>Appends the lowest bits of the value, 0 to 32 of them.</summary>
    public void WriteBits(uint value, int count) => Put(value & ((1ul << count) - 1), count);

    /// <summary>
    /// Seven bits to a byte, lowest first, with the top bit set on all but the last: 300 becomes AC
    /// 02 in hex. At most five bytes, 40 bits, so one Put suffices.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteVarUInt32(uint value)
    {
        ulong groups = 0;
        int count = 0;
        for (; value >= 0x80; value >>= 7, count += 8) groups |= (ulong)(byte)(value | 0x80) << count;
        Put(groups | ((ulong)value << count), count + 8);
    }

    /// <summary>
    /// Zigzag keeps small negatives short: -1 becomes 1, 1 becomes 2 and -3 becomes 5.
    /// </summary>
    public void WriteVarInt32(int value) => WriteVarUInt32((uint)((value << 1) ^ (value >> 31)));

    public void WriteVarUInt64(ulong value)
    {
        // Up to ten bytes, too many for one Put, so each goes separately.
        for (; value >= 0x80; value >>= 7) Put((byte)(value | 0x80), 8);
        Put(value, 8);
    }

    public void WriteVarInt64(long value) => WriteVarUInt64((ulong)((value << 1) ^ (value >> 63)));

    /// <summary>Writes the number of elements that follow, for <see cref="ReadCount"/>.</summary>
    public void WriteCount(int count) => WriteVarUInt32((uint)count);

    /// <summary>Null travels as the empty string.</summary>
    public void Write(string? value)
    {
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(value?.Length ?? 0));
        // The count is in bytes, not characters, and bounds what is sent, since a rented array may
        // be longer than asked.
        int count = Encoding.UTF8.GetBytes(value.AsSpan(), utf8);
        WriteCount(count);
        WriteRaw(utf8.AsSpan(0, count));
        ArrayPool<byte>.Shared.Return(utf8);
    }

    /// <summary>Appends the bytes without a count.</summary>
    public void WriteRaw(ReadOnlySpan<byte> source)
    {
        // A block copy works only from a byte boundary; otherwise each byte must be shifted into
        // place.
        if ((lengthBits & 7) != 0)
        {
            foreach (byte value in source) Put(value, 8);
            return;
        }

        if (lengthBytes + source.Length > data.Length) Grow(lengthBytes + source.Length);
        source.CopyTo(data.AsSpan(lengthBytes));
        lengthBits += source.Length * 8;
    }

    /// <summary>Appends exactly the bits of the other buffer, wherever its reading stands.</summary>
    public void Append(NetBuffer source)
    {
        // For 13 bits, one whole byte is copied and then the low 5 bits of the next.
        int wholeBytes = source.lengthBits >> 3, rest = source.lengthBits & 7;
        WriteRaw(source.data.AsSpan(0, wholeBytes));
        if (rest > 0) WriteBits(source.data[wholeBytes], rest);
    }

    /// <summary>Fills the last byte up with zeros.</summary>
    public void WritePadBits() => Put(0, -lengthBits & 7);
}
