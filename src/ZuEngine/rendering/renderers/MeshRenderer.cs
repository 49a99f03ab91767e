namespace ZuEngine;

/// <summary>Draws a rigid mesh at its entity.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? mesh;

    /// <summary>The merged mesh that holds a copy of this one; see <see cref="StaticBatcher"/>.</summary>
    public Mesh? batch { get; internal set; }

    internal int firstIndexInBatch { get; set; }

    public override Bounds bounds => (mesh == null ? default : mesh.bounds).Transformed(transform.localToWorld);
}
