/*
 * Interpolates, steps, measures and damps vectors and rotations. The clamped forms limit the
 * factor to 0 to 1 and hand over to an unclamped one, while the 2D MoveTowards, Angle and
 * SmoothDamp run the 3D code with z at 0. Turning a vector takes its amount from Angle, in
 * degrees, and its direction from TurningAxis, so both must be given the same pair in the same
 * order. Nothing is kept between calls: a damped motion's velocity belongs to the caller, who
 * passes it back at each step.
 */
using System.Diagnostics.CodeAnalysis;

namespace ZuEngine;

public static partial class Maths
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Slerp(Vector3 from, Vector3 to, float t) => SlerpUnclamped(from, to, Clamp01(t));

    /// <summary>Turns the direction at an even rate while the length changes linearly.</summary>
    public static Vector3 SlerpUnclamped(Vector3 from, Vector3 to, float t)
    {
        // Without a direction there is nothing to turn, so the blend runs in a straight line.
        if (from.isNearZero || to.isNearZero) return LerpUnclamped(from, to, t);

        var turn = Quaternion.AngleAxis(Angle(from, to) * t, TurningAxis(from, to));
        // Direction and length are blended apart: halfway from (2, 0, 0) to (0, 4, 0) is a vector
        // of length 3 at 45 degrees.
        return turn * from.normalized * LerpUnclamped(from.Length(), to.Length(), t);
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        MoveTowards(new Vector3(current, 0), new Vector3(target, 0), maxStep).xy;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        float distance = Vector3.Distance(current, target);
        // The test for zero matters when maxStep is negative: the second test then fails even at
        // the target, and the division would give NaN. Otherwise a distance of 10 and a step of 4
        // cover 0.4 of the way.
        return distance == 0 || distance <= maxStep ? target : current + (target - current) * (maxStep / distance);
    }

    /// <summary>Turns a vector by a limited angle, in radians, and changes its length by a limited amount.</summary>
    public static Vector3 TurnTowards(Vector3 current, Vector3 target, float maxRadians, float maxLengthChange)
    {
        if (current.isNearZero || target.isNearZero) return MoveTowards(current, target, maxLengthChange);

        // The limit comes in radians but Angle and AngleAxis use degrees; taking the smaller angle
        // prevents turning past the target.
        float angle = MathF.Min(Angle(current, target), maxRadians * ToDegrees);
        return Quaternion.AngleAxis(angle, TurningAxis(current, target)) * current.normalized
            * MoveTowards(current.Length(), target.Length(), maxLengthChange);
    }

    /// <summary>From 0 to 180; 0 when either vector has no direction.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        Vector3 a = from.normalized, b = to.normalized;
        if (a == Vector3.Zero || b == Vector3.Zero) return 0;

        // The cross product's length is the sine and the dot product the cosine. Using both stays
        // accurate near 0 and 180, where an arccosine loses precision.
        return MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * ToDegrees;
    }

    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0), new Vector3(to, 0));

    /// <summary>The full angle in space. The axis gives only its sign: nothing is projected.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>Positive when the turn is anticlockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        SignedAngle(new Vector3(from, 0), new Vector3(to, 0), Vector3.UnitZ);

    /// <summary>One step of a critically damped spring that arrives in about the smooth time.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        // Velocity is left as it was, so a paused frame does not disturb the motion.
        if (deltaTime <= 0) return current;

        // Keeps the division below finite when the smooth time is zero or negative.
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        float stiffness = 2 / smoothTime;
        float x = stiffness * deltaTime;
        // Approximates e^-x without an exponential: x = 1 gives 1 / 2.715, about 0.368.
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);

        // Shortening the offset limits the speed: 100 units away, with a maxSpeed of 10 and a
        // smoothTime of 1, the spring feels only 10.
        var offset = (current - target).ClampLength(maxSpeed * smoothTime);
        var drift = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        // Current minus offset is the target itself, or a nearer point on the way to it when the
        // offset was shortened.
        var next = current - offset + (offset + drift) * decay;

        // Positive when the step ends beyond the target, seen from where it began.
        bool overshot = Vector3.Dot(target - current, next - target) > 0;
        if (!overshot) return next;

        velocity = Vector3.Zero;
        return target;
    }

    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        var velocity3 = new Vector3(velocity, 0);
        var next = SmoothDamp(new(current, 0), new(target, 0), ref velocity3, smoothTime, deltaTime, maxSpeed);
        velocity = velocity3.xy;
        return next.xy;
    }

    /// <summary>Normalised linear interpolation along the shorter way round.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "This is the clamped form that the ban points to.")]
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Clamp01(t));

    [SuppressMessage("ApiDesign", "RS0030", Justification = "This is the normalised form that the ban points to.")]
    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from, to, t).normalized;

    public static float Angle(Quaternion from, Quaternion to)
    {
        // The vector part and W are the sine and cosine of half the angle, hence the doubling. A
        // quaternion and its negative are the same rotation, so W loses its sign and the result
        // stays within 0 to 180.
        var turn = from.inverse * to;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * ToDegrees;
    }

    public static Quaternion TurnTowards(Quaternion current, Quaternion target, float maxDegrees)
    {
        float angle = Angle(current, target);
        // Slerp takes a share of the turn, not degrees: 30 of 90 becomes a third.
        return angle == 0 || angle <= maxDegrees ? target : SlerpUnclamped(current, target, maxDegrees / angle);
    }

    /// <summary>The axis that turns one direction into another; any perpendicular one when they are in line.</summary>
    internal static Vector3 TurningAxis(Vector3 from, Vector3 to)
    {
        from = from.normalized;
        var axis = Vector3.Cross(from, to.normalized);
        // For parallel or opposite directions the cross product vanishes, so the part of the Y
        // axis perpendicular to from serves instead. That vanishes too when from is vertical,
        // which leaves the X axis.
        if (axis.isNearZero) axis = Vector3.UnitY.ProjectOnPlane(from);
        return axis.isNearZero ? Vector3.UnitX : axis.normalized;
    }
}
