namespace ZuEngine.Tests;

/// <summary>Static colliders for the tests of physics and navigation.</summary>
static class Scenery
{
    public static BoxCollider Box(Vector3 center, Vector3 size, float yaw = 0, float pitch = 0)
    {
        var entity = new Entity("Box") { isStatic = true };
        entity.transform.SetPose(center, Quaternion.Euler(pitch, yaw, 0));
        return entity.Add(new BoxCollider { size = size });
    }

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Floor(float width = 100) => Box(new(0, -0.5f, 0), new(width, 1, width));

    /// <summary>A slab whose top rises along z from the middle of its lower edge.</summary>
    public static BoxCollider Ramp(Vector3 foot, float degrees, float rise, float width = 4)
    {
        float length = rise / MathF.Sin(degrees * Maths.ToRadians);
        var center = foot + Quaternion.Euler(-degrees, 0, 0) * new Vector3(0, -0.25f, length / 2);
        return Box(center, new(width, 0.5f, length), pitch: -degrees);
    }

    public static float Between(this Random random, float min, float max) => min + random.NextSingle() * (max - min);

    public static Vector3 Point(this Random random, float extent) =>
        new(random.Between(-extent, extent), random.Between(-extent, extent), random.Between(-extent, extent));
}
