namespace Thornwick;

/// <summary>A skeleton's bones by name.</summary>
public sealed class BonesMap : Dictionary<string, Transform>
{
    /// <exception cref="ArgumentException">Two of its bones have the same name.</exception>
    public BonesMap(SkinnedRenderer skinnedMeshRenderer)
    {
        foreach (var bone in skinnedMeshRenderer.bones) Add(bone!.name, bone);
    }

    public BonesMap(Transform root, ICollection<Transform>? ignored = null) => AddRecursively(root, ignored);

    /// <summary>
    /// Adds what is below the root. An ignored bone keeps out what is below it, though not itself when it is a
    /// child. Of equal names, a parent beats its descendants and a later sibling wins.
    /// </summary>
    public void AddRecursively(Transform root, ICollection<Transform>? ignored)
    {
        if (ignored?.Contains(root) == true) return;

        foreach (var child in root)
        {
            AddRecursively(child, ignored);
            this[child.name] = child;
        }
    }
}
