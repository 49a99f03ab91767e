namespace ZuEngine;

/// <summary>The game's rules of arithmetic. Angles are in degrees, and interpolation clamps its factor.</summary>
public static partial class Maths
{
    // As the game's formulas state them; 180 / pi worked out in single precision is a float step below the first.
    public const float ToDegrees = 57.29578f, ToRadians = 0.017453292f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, reversed bounds are not an error.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>-1 for negative values and +1 for all others, zero included.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Within a millionth of the larger, or of each other by less than a few of the smallest floats.</summary>
    public static bool AlmostEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the bounds, from 0 to 1; 0 when the bounds are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    /// <summary>Wraps the value into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>Runs from 0 up to the length and back as the value grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float MoveTowardsAngle(float current, float target, float maxStep)
    {
        float turn = DeltaAngle(current, target);
        return MathF.Abs(turn) <= maxStep ? target : current + Sign(turn) * maxStep;
    }

    /// <summary>One step of a critically damped spring that arrives in about the smooth time.</summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        var velocity3 = new Vector3(velocity, 0, 0);
        var next = SmoothDamp(new(current, 0, 0), new(target, 0, 0), ref velocity3, smoothTime, deltaTime, maxSpeed);
        velocity = velocity3.X;
        return next.X;
    }

    public static float SmoothDampAngle(
        float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, deltaTime, maxSpeed);
}
