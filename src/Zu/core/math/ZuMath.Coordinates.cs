/*
 * Splits directions into radius, height and angles, so that each can be blended or stepped by
 * itself, and builds vectors from them again. The public direction methods take both vectors apart
 * with ToPolar or ToSpherical, change each coordinate, and rebuild the result with FromCylindrical
 * or FromSpherical. Angles stay in degrees between these steps, and only the trigonometric calls
 * use radians.
 */
namespace ZuUtility;

public static partial class ZuMath
{
    /// <summary>Theta runs from +X towards +Z.</summary>
    public static void CartesianToPolar(float x, float z, out float r, out float theta)
    {
        r = MathF.Sqrt(x * x + z * z);
        // Atan2 gives -180 to 180 and copes with x = 0: x = 0, z = 2 becomes r = 2, theta = 90.
        theta = MathF.Atan2(z, x) * Maths.ToDegrees;
    }

    public static void PolarToCartesian(float r, float theta, out float x, out float z)
    {
        var (sin, cos) = MathF.SinCos(theta * Maths.ToRadians);
        (x, z) = (r * cos, r * sin);
    }

    /// <summary>Theta is the angle from +Y, and phi the polar angle on the ground.</summary>
    public static void CartesianToSpherical(float x, float y, float z, out float r, out float theta, out float phi)
    {
        float groundRadius = MathF.Sqrt(x * x + z * z);
        r = MathF.Sqrt(x * x + y * y + z * z);
        // The ground radius is never negative, so theta runs from 0 straight up, through 90 on the
        // ground, to 180 straight down.
        theta = MathF.Atan2(groundRadius, y) * Maths.ToDegrees;
        phi = MathF.Atan2(z, x) * Maths.ToDegrees;
    }

    public static void SphericalToCartesian(float r, float theta, float phi, out float x, out float y, out float z)
    {
        // The polar conversion serves twice: first in the upright plane, where its x is the height
        // and its z the ground radius, then on the ground.
        PolarToCartesian(r, theta, out y, out float groundRadius);
        PolarToCartesian(groundRadius, phi, out x, out z);
    }

    public static Vector3 DirectionLerpInCylindricalCooridnate(Vector3 a, Vector3 b, float t)
    {
        // Halfway from (1, 0, 0) to (0, 0, 1) lies at 45 degrees with radius 1, where a straight
        // blend would shrink to about 0.71.
        var (from, to) = (ToPolar(a), ToPolar(b));
        return FromCylindrical(
            Maths.Lerp(from.r, to.r, t), Maths.LerpAngle(from.theta, to.theta, t), Maths.Lerp(a.Y, b.Y, t));
    }

    public static Vector3 DirectionLerpInSpericalCooridnate(Vector3 a, Vector3 b, float t)
    {
        var (from, to) = (ToSpherical(a), ToSpherical(b));
        return FromSpherical(
            Maths.Lerp(from.r, to.r, t), Maths.LerpAngle(from.theta, to.theta, t),
            Maths.LerpAngle(from.phi, to.phi, t));
    }

    /// <summary>Turns the shorter way round.</summary>
    public static Vector3 DirectionMoveTowardsInCylindricalCooridnate(
        Vector3 a, Vector3 b, float maxRDelta, float maxYDelta, float maxDeltaAngle) =>
        MoveInCylinder(a, b, maxRDelta, maxYDelta, maxDeltaAngle, clockwise: null);

    /// <summary>Clockwise is as seen from above, which lowers the polar angle.</summary>
    public static Vector3 DirectionMoveTowardsInCylindricalCooridnate(
        Vector3 a, Vector3 b, float maxRDelta, float maxYDelta, float maxDeltaAngle, bool rotateClockwisely) =>
        MoveInCylinder(a, b, maxRDelta, maxYDelta, maxDeltaAngle, rotateClockwisely);

    /// <summary>Clockwise is as seen from above, which lowers phi.</summary>
    public static Vector3 DirectionMoveTowardsInSpericalCooridnate(
        Vector3 a, Vector3 b, float maxMangitdeDelta, float maxDeltaAngle, bool rotateClockwisely)
    {
        var (from, to) = (ToSpherical(a), ToSpherical(b));
        // Theta spans only 0 to 180, so just phi needs a forced direction. Each of the two may
        // turn by maxDeltaAngle.
        return FromSpherical(
            Maths.MoveTowards(from.r, to.r, maxMangitdeDelta),
            Maths.MoveTowardsAngle(from.theta, to.theta, maxDeltaAngle),
            Turn(from.phi, to.phi, maxDeltaAngle, rotateClockwisely));
    }

    static Vector3 MoveInCylinder(Vector3 a, Vector3 b, float maxR, float maxY, float maxAngle, bool? clockwise)
    {
        var (from, to) = (ToPolar(a), ToPolar(b));
        return FromCylindrical(
            Maths.MoveTowards(from.r, to.r, maxR),
            Turn(from.theta, to.theta, maxAngle, clockwise),
            Maths.MoveTowards(a.Y, b.Y, maxY));
    }

    static float Turn(float from, float to, float maxStep, bool? clockwise)
    {
        // Without this, an overshoot by one rounding error would cost a forced turn a full circle.
        if (Maths.AlmostEqual(from, to)) return to;

        // Unwind shifts the goal by a full turn if it lies on the wrong side. From 170 to -170
        // anticlockwise the goal becomes 190, and a step of 5 gives 175; clockwise it stays -170,
        // and the step gives 165.
        return clockwise is { } isClockwise
            ? Maths.MoveTowards(from, Unwind(from, to, rising: !isClockwise), maxStep)
            : Maths.MoveTowardsAngle(from, to, maxStep);
    }

    static (float r, float theta) ToPolar(Vector3 v)
    {
        CartesianToPolar(v.X, v.Z, out float r, out float theta);
        return (r, theta);
    }

    static (float r, float theta, float phi) ToSpherical(Vector3 v)
    {
        CartesianToSpherical(v.X, v.Y, v.Z, out float r, out float theta, out float phi);
        return (r, theta, phi);
    }

    static Vector3 FromCylindrical(float r, float theta, float y)
    {
        PolarToCartesian(r, theta, out float x, out float z);
        return new(x, y, z);
    }

    static Vector3 FromSpherical(float r, float theta, float phi)
    {
        SphericalToCartesian(r, theta, phi, out float x, out float y, out float z);
        return new(x, y, z);
    }
}
