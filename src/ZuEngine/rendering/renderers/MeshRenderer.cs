namespace ZuEngine;

/// <summary>Draws a rigid mesh at its entity.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? mesh;

    public override Bounds bounds => (mesh == null ? default : mesh.bounds).Transformed(transform.localToWorld);
}
