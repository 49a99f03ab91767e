/*
 * Solves drag-free throws for the launch angle at a known speed, or for the speed at a known
 * angle, by splitting the way into a level distance and a height. Both return false with zeroed
 * results when no arc fits, and they take gravity with opposite signs.
 */
namespace Thornwick;

/// <summary>Ballistics without drag. Angles are elevations in degrees.</summary>
public static class ProjectileMath
{
    /// <summary>The lower arc that reaches a point at a given speed. Gravity is positive downwards here.</summary>
    public static bool GetThrowingAngle(
        Vector3 startPoint, Vector3 endPoint, float velocity, float gravity, out float angle, out float time)
    {
        var way = endPoint - startPoint;
        float x = way.flat.Length(), y = way.Y;
        if (Maths.AlmostEqual(gravity, 0))
        {
            (angle, time) = (MathF.Atan2(y, x) * Maths.ToDegrees, way.Length() / velocity);
            return true;
        }

        (angle, time) = (0, 0);
        // The squared flight time T solves g²T²/4 - wT + x² + y² = 0. With speed and gravity 10
        // and a level distance of 8, w is 100, the root 60 and T 0.8, which gives about 26.6
        // degrees.
        float w = velocity * velocity - y * gravity;
        float discriminant = (y * gravity - velocity * velocity) * (y * gravity - velocity * velocity)
            - gravity * gravity * (x * x + y * y);
        // A point at the very limit of the range is refused too.
        if (discriminant <= 0) return false;

        float root = MathF.Sqrt(discriminant);
        // The smaller root is the lower arc. If both points coincide it would be 0, so the larger
        // one is taken: straight up and back.
        float timeSquared = (w > root ? w - root : w + root) * 2 / (gravity * gravity);
        if (timeSquared <= 0) return false;

        time = MathF.Sqrt(timeSquared);
        angle = MathF.Atan2(y / time + gravity * time / 2, x / time) * Maths.ToDegrees;
        return true;
    }

    public static bool GetThrowingAngle(
        Vector3 startPoint, Vector3 endPoint, float velocity, float gravity, out float angle) =>
        GetThrowingAngle(startPoint, endPoint, velocity, gravity, out angle, out _);

    /// <summary>The speed that reaches a point at a given angle. Gravity is negative downwards here.</summary>
    public static bool GetThrowingSpeed(
        Vector3 startPoint, Vector3 endPoint, float angle, float gravity, out float throwingSpeed, out float time)
    {
        (throwingSpeed, time) = (0, 0);
        var way = endPoint - startPoint;
        float distance = way.flat.Length(), radians = angle * Maths.ToRadians;
        // At 45 degrees, distance 10, equal height and gravity -10 this is 50, so the speed is 10.
        // A point on or above the line of launch gives an infinite or negative value and fails
        // below, as does a distance of 0.
        float levelSpeedSquared = distance * (distance * gravity) / ((way.Y - distance * MathF.Tan(radians)) * 2);
        if (!float.IsFinite(levelSpeedSquared) || levelSpeedSquared <= 0) return false;

        float levelSpeed = MathF.Sqrt(levelSpeedSquared);
        (throwingSpeed, time) = (levelSpeed / MathF.Cos(radians), distance / levelSpeed);
        return true;
    }

    public static bool GetThrowingSpeed(
        Vector3 startPoint, Vector3 endPoint, float angle, float gravity, out float throwingVelocity) =>
        GetThrowingSpeed(startPoint, endPoint, angle, gravity, out throwingVelocity, out _);
}
