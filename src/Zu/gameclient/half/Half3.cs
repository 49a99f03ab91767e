/*
 * Stores a three-component vector as 16-bit halves; the constructors all end in the primary one,
 * and formatting goes through Vector3.
 */
namespace ZuSynchronization;

/// <summary>Three halves, equal when their raw bits are.</summary>
public record struct Half3(Half X, Half Y, Half Z) : IFormattable
{
    public Half3(Half all) : this(all, all, all)
    {
    }

    public Half3(float x, float y, float z) : this((Half)x, (Half)y, (Half)z)
    {
    }

    public Half3(float all) : this((Half)all)
    {
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the length check throws on null or a wrong length
    /// before the other elements are read.
    /// </summary>
    public Half3(float[] values) : this(Half.RequireLength(values, 3)[0], values[1], values[2])
    {
    }

    public static explicit operator Half3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Implicit because widening is exact; the way in needs a cast, as 2049 would be cut to 2048.
    /// </summary>
    public static implicit operator Vector3(Half3 halves) => new(halves.X, halves.Y, halves.Z);

    public readonly Half[] ToArray() => [X, Y, Z];

    public override readonly int GetHashCode() => X.hashTerm + Y.hashTerm + Z.hashTerm;

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null) =>
        ((Vector3)this).ToString(format, formatProvider);
}
