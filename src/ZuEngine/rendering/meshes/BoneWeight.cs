namespace ZuEngine;

/// <summary>The four bones that move a vertex, and the share of each. The shares add up to 1.</summary>
public record struct BoneWeight(int bone0, int bone1, int bone2, int bone3, Vector4 weights)
{
    public int bone0 = bone0, bone1 = bone1, bone2 = bone2, bone3 = bone3;
    public Vector4 weights = weights;

    public static BoneWeight Of(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);

    public static BoneWeight Between(int from, int to, float t) => new(from, to, 0, 0, new(1 - t, t, 0, 0));
}
