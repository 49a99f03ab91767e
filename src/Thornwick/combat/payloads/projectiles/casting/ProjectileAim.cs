using ZuUtility;

namespace Thornwick;

/// <summary>Leads targets and lobs projectiles.</summary>
static class ProjectileAim
{
    /// <summary>The elevation that carries farthest, for a point that is out of reach.</summary>
    const float FallbackElevation = 45;

    /// <summary>Where the body will be when the projectile arrives. Its height is not led.</summary>
    public static Vector3 Lead(this ProjectileDef projectile, Vector3 start, Vector3 body, Vector3 velocity) =>
        body + velocity.flat * ZuMath.CalculateExtrapolationTime(body - start, velocity, projectile.projectileSpeed);

    /// <summary>The launch that falls as near the aim point as it can without leaving the direction's plane.</summary>
    public static Vector3 Lob(
        this ProjectileDef projectile, Vector3 start, Vector3 direction, Vector3 aim, Range limits)
    {
        float elevation = projectile.Elevation(start, direction, aim, limits);
        return Quaternion.Looking(InPlaneOf(direction, aim - start).flat) * (Raised(elevation) * Vector3.forward);
    }

    public static float Elevation(
        this ProjectileDef projectile, Vector3 start, Vector3 direction, Vector3 aim, Range limits) =>
        projectile.ElevationTo(start, start + InPlaneOf(direction, aim - start), limits);

    /// <summary>The elevation of the arc through a point, within limits.</summary>
    public static float ElevationTo(this ProjectileDef projectile, Vector3 start, Vector3 end, Range limits)
    {
        bool reaches = ProjectileMath.GetThrowingAngle(
            start, end, projectile.projectileSpeed, -projectile.gravity, out float angle);
        return limits.Clamp(reaches ? angle : FallbackElevation);
    }

    public static Quaternion Raised(float degrees) => Quaternion.AngleAxis(-degrees, Vector3.right);

    public static Quaternion Turned(float degrees) => Quaternion.AngleAxis(degrees, Vector3.up);

    // The side must be level: a tilted one would take part of the way's length and height out with it.
    static Vector3 InPlaneOf(Vector3 direction, Vector3 way) =>
        way.ProjectOnPlane(Turned(90) * direction.flat.normalized);
}
