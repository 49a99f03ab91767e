namespace ZuEngine;

/// <summary>Draws a mesh that bends with bones.</summary>
public sealed class SkinnedRenderer : Renderer
{
    /// <summary>The most bones that one mesh can have.</summary>
    public const int MaxBones = 64;

    /// <summary>How far beyond its rest pose a limb may reach, as a share of the mesh's longest side.</summary>
    const float Reach = 0.75f;

    public Mesh? mesh;

    /// <summary>In the order of the mesh's bind poses. The vertices of an empty slot stay at rest.</summary>
    public Transform?[] bones = [];

    /// <summary>The bone that the bounds follow, for bodies that leave their entity behind.</summary>
    public Transform? rootBone;

    Matrix4x4[] palette = [];

    public override Bounds bounds
    {
        get
        {
            var rest = (mesh == null ? default : mesh.bounds).Transformed(transform.localToWorld);
            float side = MathF.Max(rest.size.X, MathF.Max(rest.size.Y, rest.size.Z));
            return new(rootBone == null ? rest.center : rootBone.position, new(side * (1 + 2 * Reach)));
        }
    }

    /// <summary>Where a vertex is in the world, in the present pose.</summary>
    public Vector3 PosedVertex(int index)
    {
        var position = mesh!.positions[index];
        if (mesh.boneWeights.Length == 0) return transform.ToWorldPoint(position);

        var skin = mesh.boneWeights[index];
        return Vector3.Transform(position, BoneMatrix(skin.bone0)) * skin.weights.X
            + Vector3.Transform(position, BoneMatrix(skin.bone1)) * skin.weights.Y
            + Vector3.Transform(position, BoneMatrix(skin.bone2)) * skin.weights.Z
            + Vector3.Transform(position, BoneMatrix(skin.bone3)) * skin.weights.W;
    }

    /// <summary>For each bone, from the mesh's space to the world.</summary>
    internal Matrix4x4[] Pose()
    {
        int count = Math.Min(mesh!.bindPoses.Length, MaxBones);
        if (palette.Length != count) palette = new Matrix4x4[count];
        for (int i = 0; i < count; i++) palette[i] = BoneMatrix(i);
        return palette;
    }

    Matrix4x4 BoneMatrix(int index) =>
        index < bones.Length && index < mesh!.bindPoses.Length && bones[index] is { isDestroyed: false } bone
            ? mesh.bindPoses[index] * bone.localToWorld
            : transform.localToWorld;
}
