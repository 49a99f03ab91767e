namespace ZuEngine.Poses;

/// <summary>
/// The part of a body that a layer may move. Paths start below the rig, and each stands for its subtree.
/// </summary>
public sealed class BoneMask : Asset
{
    public string[] included = [];
    public string[] excluded = [];
    public bool includesRootMotion;

    internal bool[] Resolve(Rig rig)
    {
        return [.. rig.bones.Select(bone => IsUnder(bone, included) && !IsUnder(bone, excluded))];

        bool IsUnder(Transform bone, string[] paths) =>
            paths.Any(path => rig.transform.FindChild(path) is { } top && bone.IsWithin(top));
    }
}
