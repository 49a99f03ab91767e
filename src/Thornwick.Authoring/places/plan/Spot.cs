namespace Thornwick.Authoring;

/// <summary>Somewhere to stand, and the heading to face there, in degrees from +z.</summary>
public readonly record struct Spot(Vector3 position, float yaw)
{
    public Spot(float x, float y, float z, float yaw) : this(new(x, y, z), yaw) { }

    public Entity Place(Entity entity) => entity.At(position).Turned(yaw);

    /// <summary>The spot that lies so many metres to the right of this one and ahead of it.</summary>
    public Spot Shifted(float right, float ahead) =>
        this with { position = position + Quaternion.Euler(0, yaw, 0) * new Vector3(right, 0, ahead) };
}
