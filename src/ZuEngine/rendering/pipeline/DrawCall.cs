namespace ZuEngine;

/// <summary>A run of triangles to draw with one material.</summary>
struct DrawCall : IComparable<DrawCall>
{
    public Renderer renderer;
    public Material material;

    /// <summary>Null for a <see cref="GeneratedRenderer"/>.</summary>
    public Mesh? mesh;

    /// <summary>Counted through all submeshes.</summary>
    public int firstIndex, indexCount;

    /// <summary>The mesh is a static batch, whose vertices are in world space already.</summary>
    public bool isBatched;

    /// <summary>Set when the triangles only receive this projector's picture.</summary>
    public GroundProjector? projector;

    /// <summary>One bit for each of the view's point lights that falls on these triangles.</summary>
    public uint lights;

    public long order;

    public readonly int CompareTo(DrawCall other) =>
        order != other.order ? order.CompareTo(other.order) : firstIndex.CompareTo(other.firstIndex);

    /// <summary>Takes over a call that continues this one in the same batch.</summary>
    public bool TryAbsorb(in DrawCall next)
    {
        bool continues = isBatched && next.mesh == mesh && next.firstIndex == firstIndex + indexCount
            && next.material == material && next.lights == lights && next.projector == projector
            && next.renderer.propertiesIfAny == renderer.propertiesIfAny;
        if (continues) indexCount += next.indexCount;
        return continues;
    }
}
