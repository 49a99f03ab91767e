using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ZuEngine;

/// <summary>A version stamp. Its text form is 32 lower-case hexadecimal digits.</summary>
public record struct Hash128(ulong high, ulong low)
{
    public const int TextLength = 32;

    public ulong high = high, low = low;

    /// <summary>All zero stands for no hash.</summary>
    public readonly bool isValid => this != default;

    public static Hash128 Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, digest);
        return new(BinaryPrimitives.ReadUInt64BigEndian(digest), BinaryPrimitives.ReadUInt64BigEndian(digest[8..]));
    }

    public static Hash128 Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    /// <summary>All zero for a text that is no hash.</summary>
    public static Hash128 Parse(string? text) =>
        text?.Length == TextLength && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value)
            ? new((ulong)(value >> 64), (ulong)value)
            : default;

    public override readonly string ToString() => $"{high:x16}{low:x16}";
}
