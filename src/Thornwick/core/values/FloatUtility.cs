namespace Thornwick;

/// <summary>Fixed-point numbers for compact network values. The precision counts decimal places.</summary>
public static class FloatUtility
{
    public static int Compress(float value, int precision) => Maths.RoundToInt(MathF.Pow(10, precision) * value);

    public static float Uncompress(int value, int precision) => value / MathF.Pow(10, precision);
}
