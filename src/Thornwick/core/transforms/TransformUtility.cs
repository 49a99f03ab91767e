/*
 * Creates an entity for the sake of its transform and places it under the given parent, or under
 * none.
 */
namespace Thornwick;

/// <summary>Makes bare transforms, such as pivots and markers.</summary>
public static class TransformUtility
{
    public static Transform CreateTransform(string name) => CreateTransform(name, null);

    public static Transform CreateTransform(string name, Transform? parent)
    {
        var transform = new Entity(name).transform;
        // The local pose is kept instead of the world pose, so the new transform is placed
        // relative to its parent.
        transform.SetParent(parent, keepWorldPose: false);
        return transform;
    }
}
