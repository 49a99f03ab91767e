namespace ZuEngine;

public sealed partial class Mesh
{
    Mesh? shadowCopy;
    int shadowCopyVersion = -1;

    /// <summary>
    /// What the shadow pass draws in place of this mesh: the same triangles at the same indices over fewer vertices,
    /// since a shadow needs only where a corner goes, and hard edges and colours split one corner into several. It is
    /// the mesh itself when that saves little. Made once for each version of the mesh.
    /// </summary>
    internal Mesh forShadows
    {
        get
        {
            if (shadowCopyVersion != version)
            {
                ForgetShadowCopy();
                (shadowCopy, shadowCopyVersion) = (Welded(), version);
            }

            return shadowCopy!;
        }
    }

    /// <summary>
    /// Joins the vertices that move alike: the same place, the same bones and the same sway in the wind. The rest of
    /// their channels tell only how a surface looks.
    /// </summary>
    internal Mesh Welded()
    {
        var known = new Dictionary<(Vector3, BoneWeight, float), int>();
        var (kept, skins, sway) = (new List<Vector3>(), new List<BoneWeight>(), new List<Vector2>());
        int[] joined = new int[vertexCount];
        for (int i = 0; i < vertexCount; i++)
        {
            var vertex = (positions[i], i < boneWeights.Length ? boneWeights[i] : default,
                i < uv2.Length ? uv2[i].Y : 0);
            if (!known.TryGetValue(vertex, out joined[i]))
            {
                known.Add(vertex, joined[i] = kept.Count);
                kept.Add(vertex.Item1);
                if (boneWeights.Length > 0) skins.Add(vertex.Item2);
                if (uv2.Length > 0) sway.Add(new(0, vertex.Item3));
            }
        }

        if (kept.Count > vertexCount * 0.9f) return this;

        return new Mesh
        {
            name = $"{name} for shadows",
            positions = [.. kept],
            boneWeights = [.. skins],
            uv2 = [.. sway],
            bindPoses = bindPoses,
            submeshes = Array.ConvertAll(submeshes, indices => Array.ConvertAll(indices, index => joined[index])),
            trimIndexCount = trimIndexCount,
        };
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        ForgetShadowCopy();
    }

    /// <summary>At the end of the frame, since this frame's shadow pass may still draw it.</summary>
    void ForgetShadowCopy()
    {
        if (shadowCopy is { } copy && !ReferenceEquals(copy, this)) copy.Destroy();
        shadowCopy = null;
    }
}
