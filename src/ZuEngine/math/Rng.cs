namespace ZuEngine;

/// <summary>The main thread's random numbers. The host seeds them, so a headless run can be repeated.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;

    static Random source = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 insideCircle
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(value);
        }
    }

    public static Vector3 onSphere
    {
        get
        {
            float height = Range(-1f, 1f), radius = MathF.Sqrt(1 - height * height);
            var (sine, cosine) = MathF.SinCos(value * MathF.Tau);
            return new(cosine * radius, height, sine * radius);
        }
    }

    public static Vector3 insideSphere => onSphere * MathF.Cbrt(value);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, value);

    /// <summary>The maximum is left out; an empty interval gives the minimum.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>The maximum is left out; an empty interval gives the minimum.</summary>
    public static long Range(long min, long max) => max <= min ? min : source.NextInt64(min, max);
}
