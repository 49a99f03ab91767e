/*
 * Stores a two-component vector as 16-bit halves, narrowing through Half on the way in and
 * widening to Vector2 for arithmetic and text.
 */
namespace ZuSynchronization;

/// <summary>Two halves, equal when their raw bits are.</summary>
public record struct Half2(Half X, Half Y) : IFormattable
{
    public Half2(Half all) : this(all, all)
    {
    }

    public Half2(float x, float y) : this((Half)x, (Half)y)
    {
    }

    public Half2(float all) : this((Half)all)
    {
    }

    public Half2(float[] values) : this(Half.RequireLength(values, 2)[0], values[1])
    {
    }

    /// <summary>
    /// Explicit because it loses precision and range: (65535, 1) comes back as (65504, 1), and
    /// 65536 becomes infinity.
    /// </summary>
    public static explicit operator Half2(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator Vector2(Half2 halves) => new(halves.X, halves.Y);

    public readonly Half[] ToArray() => [X, Y];

    /// <summary>
    /// The sum ignores order, so (1, 2) and (2, 1) share a hash.
    /// </summary>
    public override readonly int GetHashCode() => X.hashTerm + Y.hashTerm;

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null) =>
        ((Vector2)this).ToString(format, formatProvider);
}
