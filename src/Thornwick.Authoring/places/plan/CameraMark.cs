namespace Thornwick.Authoring;

/// <summary>Where a camera stands and what it looks at.</summary>
public readonly record struct CameraMark(Vector3 position, Vector3 target)
{
    public Quaternion rotation => Quaternion.Looking(target - position);

    public Entity Place(Entity camera)
    {
        camera.transform.localRotation = rotation;
        return camera.At(position);
    }
}
