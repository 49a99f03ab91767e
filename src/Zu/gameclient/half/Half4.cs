/*
 * Stores a four-component vector as 16-bit halves, converting each component by itself and using
 * Vector4 for text.
 */
namespace ZuSynchronization;

/// <summary>Four halves, equal when their raw bits are.</summary>
public record struct Half4(Half X, Half Y, Half Z, Half W) : IFormattable
{
    public Half4(Half all) : this(all, all, all, all)
    {
    }

    public Half4(float x, float y, float z, float w) : this((Half)x, (Half)y, (Half)z, (Half)w)
    {
    }

    public Half4(float all) : this((Half)all)
    {
    }

    /// <summary>
    /// RequireLength has to stay in the first argument: it runs before the other elements are read,
    /// so an array without exactly four floats is refused as a whole.
    /// </summary>
    public Half4(float[] values) : this(Half.RequireLength(values, 4)[0], values[1], values[2], values[3])
    {
    }

    public static explicit operator Half4(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static implicit operator Vector4(Half4 halves) => new(halves.X, halves.Y, halves.Z, halves.W);

    public readonly Half[] ToArray() => [X, Y, Z, W];

    /// <summary>
    /// Each term is below 131072, so the sum of four cannot overflow an int.
    /// </summary>
    public override readonly int GetHashCode() => X.hashTerm + Y.hashTerm + Z.hashTerm + W.hashTerm;

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null) =>
        ((Vector4)this).ToString(format, formatProvider);
}
