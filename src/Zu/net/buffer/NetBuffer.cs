using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace ZuNet;

/// <summary>
/// A growing stream of bits, least significant first and never aligned. Writes append; reads advance
/// <see cref="position"/> and throw <see cref="InvalidDataException"/> rather than pass the end.
/// </summary>
public partial class NetBuffer(int initialCapacity = 0)
{
    /// <summary>The storage. Bytes past <see cref="lengthBytes"/> are arbitrary.</summary>
    public byte[] data { get; set; } = initialCapacity > 0 ? new byte[initialCapacity] : [];

    public int lengthBits { get; set; }

    public int lengthBytes => (lengthBits + 7) >> 3;

    /// <summary>The next bit to read.</summary>
    public int position { get; set; }

    public int remainingBits => lengthBits - position;

    /// <summary>Everything written. Unused bits of the last byte are zero.</summary>
    public ReadOnlySpan<byte> bytes => data.AsSpan(0, lengthBytes);

    public void Clear() => lengthBits = position = 0;

    /// <summary>Appends up to 56 bits. The value has none set above them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Put(ulong value, int count)
    {
        int length = lengthBits, index = length >> 3, shift = length & 7;
        if (index + sizeof(ulong) > data.Length) Grow(index + sizeof(ulong));

        // Storing a whole word also zeroes whatever pooled storage held above the value.
        var word = data.AsSpan(index, sizeof(ulong));
        BinaryPrimitives.WriteUInt64LittleEndian(word, (word[0] & ((1ul << shift) - 1)) | (value << shift));
        lengthBits = length + count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ulong Take(int count)
    {
        ulong value = Peek() & ((1ul << count) - 1);
        Skip(count);
        return value;
    }

    /// <summary>The next 56 bits or more; those past the end are arbitrary.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ulong Peek()
    {
        int index = position >> 3;
        ulong word = index + sizeof(ulong) <= data.Length
            ? BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(index, sizeof(ulong)))
            : PeekLastBytes(index);
        return word >> (position & 7);
    }

    ulong PeekLastBytes(int index)
    {
        ulong word = 0;
        for (int i = data.Length - 1; i >= index; i--) word = (word << 8) | data[i];
        return word;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Skip(int count)
    {
        int end = position + count;
        if (end > lengthBits) ThrowPastEnd();
        position = end;
    }

    void Grow(int capacity)
    {
        var grown = new byte[Math.Max(capacity, data.Length * 2)];
        bytes.CopyTo(grown);
        data = grown;
    }

    static void ThrowPastEnd() => throw new InvalidDataException("Read past the end of the message");
}
