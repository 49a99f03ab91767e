namespace ZuEngine;

/// <summary>
/// Copies things. A template is a dormant entity kept in a bundle, though any entity can serve as one. A copy gets
/// the stored fields, with references inside the copied subtree pointing at their own copies.
/// </summary>
public static class Template
{
    /// <summary>Keeps the original's local placement. An active copy is created and enabled before this returns.</summary>
    public static Entity Spawn(Entity original, Transform? parent = null) =>
        Place(Copier.CopyTree(original), parent);

    public static Entity Spawn(Entity original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Copier.CopyTree(original);
        copy.transform.SetPose(
            parent == null ? position : parent.ToLocalPoint(position),
            parent == null ? rotation : parent.rotation.inverse * rotation);
        return Place(copy, parent);
    }

    /// <summary>Copies the component's whole entity, and returns the component's counterpart.</summary>
    public static T Spawn<T>(T original, Transform? parent = null) where T : Component =>
        Counterpart(original, Spawn(original.entity, parent));

    public static T Spawn<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component =>
        Counterpart(original, Spawn(original.entity, position, rotation, parent));

    /// <summary>A copy of one asset. It shares the other assets that the original refers to.</summary>
    public static T Copy<T>(T original) where T : Asset => (T)Copier.CopyAsset(original);

    static Entity Place(Entity copy, Transform? parent)
    {
        if (parent != null) copy.transform.SetParent(parent, keepWorldPose: false);
        else if (Scenes.active is { } scene) copy.MoveTo(scene);
        return copy;
    }

    // Counted among components of the same type, since creation hooks may have added or removed others.
    static T Counterpart<T>(T original, Entity copy) where T : Component
    {
        using var originals = ScratchList<T>.Rent();
        using var copies = ScratchList<T>.Rent();
        return copy.FindAll(copies)[original.entity.FindAll(originals).IndexOf(original)];
    }
}
