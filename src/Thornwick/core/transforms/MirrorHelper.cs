namespace Utilities;

/// <summary>Mirrors parts of a rig across their parent's x. Left and right parts are named ".L" and ".R".</summary>
public static class MirrorHelper
{
    /// <summary>The weight says how far the pose moves towards its mirror image.</summary>
    public static void MirrorChildObject(
        ref Vector3 position, ref Quaternion rotation, Transform parent, Transform newParent, float weight)
    {
        if (weight <= float.Epsilon) return;

        var (mirroredPosition, mirroredRotation) = Mirrored(position, rotation, parent, newParent);
        position = Maths.Lerp(position, mirroredPosition, weight);
        rotation = Maths.Lerp(rotation, mirroredRotation, weight);
    }

    /// <summary>A weight near 1 places the target on its mirror image exactly.</summary>
    public static void MirrorChildObject(Transform target, Transform parent, Transform newParent, float weight)
    {
        if (weight < 0.01f) return;

        var (position, rotation) = (target.position, target.rotation);
        if (weight >= 0.99f) (position, rotation) = Mirrored(position, rotation, parent, newParent);
        else MirrorChildObject(ref position, ref rotation, parent, newParent, weight);
        target.SetPose(position, rotation);
    }

    /// <summary>Mirrors the whole subtree in place. Everything below the target is always renamed.</summary>
    public static void MirrorObject(Transform target, Transform parent, bool autoNameLeftRight)
    {
        if (autoNameLeftRight) AutoNameLeftRight(target);
        foreach (var child in target) MirrorObject(child, target, autoNameLeftRight: true);
        MirrorChildObject(target, parent, parent, weight: 1);
    }

    public static Transform CreateMirrorObject(Transform target, Transform parent)
    {
        var copy = Template.Spawn(target, target.position, target.rotation, parent);
        MirrorObject(copy, parent, autoNameLeftRight: true);
        copy.name = target.name;
        AutoNameLeftRight(copy);
        return copy;
    }

    public static void AutoNameLeftRight(Transform target) => target.name = target.name switch
    {
        [.. var stem, '.', 'L'] => $"{stem}.R",
        [.. var stem, '.', 'R'] => $"{stem}.L",
        var name => name,
    };

    static (Vector3, Quaternion) Mirrored(Vector3 position, Quaternion rotation, Transform parent, Transform newParent)
    {
        var offset = parent.ToLocalDirection(position - parent.position);
        var turn = parent.rotation.inverse * rotation;
        return (newParent.position + newParent.rotation * (offset with { X = -offset.X }),
            newParent.rotation * (turn with { X = -turn.X, W = -turn.W }));
    }
}
