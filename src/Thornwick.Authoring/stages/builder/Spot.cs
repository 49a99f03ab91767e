namespace Thornwick.Authoring;

/// <summary>A place on the floor, and the heading of whatever stands there, in degrees from +z.</summary>
public readonly record struct Spot(float x, float z, float yaw = 0, float y = 0)
{
    public Vector3 position => new(x, y, z);

    public Entity Place(Entity entity) => entity.At(position).Turned(yaw);
}
