/*
 * Holds two ends and does its arithmetic on each end separately, returning a new interval and
 * leaving the operands alone. Drawing, clamping and interpolating pass the ends on in their stored
 * order, without checking it.
 */
namespace Thornwick;

/// <summary>A closed interval of design data. Only saving puts its ends in order.</summary>
public struct Range(float min, float max) : IBeforeSave
{
    public float min = min, max = max;

    public static Range operator +(Range range, float shift) => new(range.min + shift, range.max + shift);

    public static Range operator -(Range range, float shift) => new(range.min - shift, range.max - shift);

    public static Range operator +(Range a, Range b) => new(a.min + b.min, a.max + b.max);

    /// <summary>
    /// Takes minimum from minimum and maximum from maximum, so (5, 10) - (1, 4) is (4, 6). It
    /// undoes the addition of the same interval, apart from rounding.
    /// </summary>
    public static Range operator -(Range a, Range b) => new(a.min - b.min, a.max - b.max);

    /// <summary>
    /// A negative factor reverses the order of the ends: (1, 3) times -1 is (-1, -3).
    /// </summary>
    public static Range operator *(Range range, float factor) => new(range.min * factor, range.max * factor);

    public static Range operator *(float factor, Range range) => range * factor;

    public readonly float GetRandom() => Rng.Range(min, max);

    public readonly float Clamp(float value) => Maths.Clamp(value, min, max);

    public readonly float Lerp(float t) => Maths.Lerp(min, max, t);

    public readonly float LerpUnclamped(float t) => Maths.LerpUnclamped(min, max, t);

    public readonly float InverseLerp(float value) => Maths.InverseLerp(min, max, value);

    /// <summary>
    /// Both ends belong to the interval. One whose minimum exceeds its maximum contains nothing.
    /// </summary>
    public readonly bool Contains(float value) => min <= value && value <= max;

    /// <summary>
    /// Only the maximum gives way: (5, 2) becomes (5, 5).
    /// </summary>
    public void OnBeforeSerialize() => max = MathF.Max(min, max);

    public readonly void OnAfterDeserialize()
    {
    }

    void IBeforeSave.BeforeSave() => OnBeforeSerialize();
}
