namespace ZuSynchronization;

/// <summary>A 16-bit float as it travels in keyframes. Equality is on the raw bits, order on the value.</summary>
public record struct Half : IComparable<Half>, IFormattable
{
    public const int PrecisionDigits = 3;
    public const int MantissaBits = 11;
    public const int MaximumDecimalExponent = 4;
    public const int MaximumBinaryExponent = 15;
    public const int MinimumDecimalExponent = -4;
    public const int MinimumBinaryExponent = -14;
    public const int ExponentRadix = 2;
    public const int AdditionRounding = 1;

    public static readonly Half Epsilon = new(0.00048875809f);
    public static readonly Half MaxValue = new(65504);

    /// <summary>The smallest positive normal value.</summary>
    public static readonly Half MinValue = new(6.1035156e-5f);

    // The quiet NaN with its sign clear: float.NaN has its sign set and would pack to 0xFE00.
    public static readonly Half NaN = new(BitConverter.UInt32BitsToSingle(0x7FC00000));
    public static readonly Half NegativeInfinity = new(float.NegativeInfinity);
    public static readonly Half PositiveInfinity = new(float.PositiveInfinity);

    /// <summary>The binary16 bit pattern.</summary>
    public ushort value;

    public Half(float value) => this.value = HalfUtilities.Pack(value);

    public ushort RawValue
    {
        readonly get => value;
        set => this.value = value;
    }

    /// <summary>This component's share of the hash of a half vector.</summary>
    internal readonly int hashTerm => RawValue ^ (3 * RawValue) >> 1;

    public static explicit operator Half(float value) => new(value);

    public static implicit operator float(Half half) => HalfUtilities.Unpack(half.RawValue);

    public static bool operator <(Half left, Half right) => (float)left < (float)right;

    public static bool operator >(Half left, Half right) => (float)left > (float)right;

    public static bool operator <=(Half left, Half right) => (float)left <= (float)right;

    public static bool operator >=(Half left, Half right) => (float)left >= (float)right;

    public static bool IsNaN(Half half) => float.IsNaN(half);

    public static bool IsInfinity(Half half) => float.IsInfinity(half);

    public static bool IsPositiveInfinity(Half half) => half == PositiveInfinity;

    public static bool IsNegativeInfinity(Half half) => half == NegativeInfinity;

    public readonly int CompareTo(Half other) => ((float)this).CompareTo(other);

    public override readonly string ToString() => ToString(null, null);

    /// <summary>As the float value reads, in the culture given, else the current one.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider = null) =>
        ((float)this).ToString(format, formatProvider);

    internal static float[] RequireLength(float[] values, int length)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNotEqual(values.Length, length, nameof(values));
        return values;
    }
}
