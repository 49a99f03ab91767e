/*
 * Converts between float and 16-bit half through tables filled once, when the type is initialised.
 * Pack uses the float's nine sign and exponent bits to find a base and a mantissa shift; Unpack
 * uses the half's six to find a mantissa offset and an exponent, and adds the two parts. The
 * functions that fill the tables work in pairs, Base with Shift and Mantissa with Exponent, so a
 * change to one needs its partner checked.
 */
namespace ZuSynchronization;

/// <summary>
/// Table-driven binary16 conversion. Packing truncates toward zero, where <see cref="System.Half"/> rounds.
/// </summary>
public static class HalfUtilities
{
    const uint FloatSign = 0x80000000;
    const uint ImplicitOne = 0x00800000;

    static readonly uint[] HalfToFloatMantissaTable = Table(2048, Mantissa);
    static readonly uint[] HalfToFloatExponentTable = Table(64, Exponent);
    static readonly uint[] HalfToFloatOffsetTable = Table(64, i => i % 32 == 0 ? 0u : 1024u);
    static readonly ushort[] FloatToHalfBaseTable = Table(512, i => (ushort)(Base(i % 256) | (i / 256) << 15));
    static readonly byte[] FloatToHalfShiftTable = Table(512, i => (byte)Shift(i % 256));

    public static ushort Pack(float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        uint signAndExponent = bits >> 23;
        uint mantissa = (bits & (ImplicitOne - 1)) >> FloatToHalfShiftTable[signAndExponent];
        // 1.0f has index 127, base 0x3C00 and no mantissa, giving 0x3C00; 65535f is cut to 65504.
        return (ushort)(FloatToHalfBaseTable[signAndExponent] + mantissa);
    }

    /// <summary>Exact for every bit pattern.</summary>
    public static float Unpack(ushort bits)
    {
        int signAndExponent = bits >> 10;
        uint mantissa = HalfToFloatMantissaTable[HalfToFloatOffsetTable[signAndExponent] + (bits & 0x3FF)];
        return BitConverter.UInt32BitsToSingle(mantissa + HalfToFloatExponentTable[signAndExponent]);
    }

    static T[] Table<T>(int length, Func<int, T> entry) => [.. Enumerable.Range(0, length).Select(entry)];

    static uint Mantissa(int index)
    {
        if (index == 0) return 0;
        if (index >= 1024) return 0x38000000 + ((uint)(index - 1024) << 13);

        // A denormal half is a normal float: its leading one moves up to the implicit place.
        int shift = BitOperations.LeadingZeroCount((uint)index) - 8;
        // Index 1 is shifted by 23 and gets 0x33800000, which is 2^-24, the smallest half above
        // zero.
        uint exponent = 0x38800000 - (uint)(shift - 13) * ImplicitOne;
        return ((uint)index << shift & ~ImplicitOne) | exponent;
    }

    /// <summary>
    /// Entry 31 plus the mantissa table's 0x38000000 gives 0x7F800000, float infinity.
    /// </summary>
    static uint Exponent(int index) =>
        (index >= 32 ? FloatSign : 0) | (index % 32 == 31 ? 0x47800000 : (uint)(index % 32) << 23);

    static int Base(int exponent) => exponent switch
    {
        <= 102 => 0,
        <= 112 => 0x0400 >> (113 - exponent),
        <= 142 => (exponent - 112) << 10,
        _ => 0x7C00,
    };

    /// <summary>
    /// A shift of 24 clears the whole mantissa, for results of zero or infinity; 255 keeps its top
    /// ten bits, so a quiet NaN stays NaN.
    /// </summary>
    static int Shift(int exponent) => exponent switch
    {
        <= 102 => 24,
        <= 112 => 126 - exponent,
        <= 142 or 255 => 13,
        _ => 24,
    };
}
