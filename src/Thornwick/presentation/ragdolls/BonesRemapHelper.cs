namespace Thornwick;

/// <summary>Binds a skinned mesh to another skeleton with the same names.</summary>
public static class BonesRemapHelper
{
    /// <summary>A bone without a namesake leaves its slot empty.</summary>
    public static void Remap(SkinnedRenderer skinnedMeshRenderer, BonesMap targetMap)
    {
        skinnedMeshRenderer.bones = Array.ConvertAll(skinnedMeshRenderer.bones, Namesake);
        if (Namesake(skinnedMeshRenderer.rootBone) is { } root) skinnedMeshRenderer.rootBone = root;

        Transform? Namesake(Transform? bone) => bone == null ? null : targetMap.GetValueOrDefault(bone.name);
    }
}
