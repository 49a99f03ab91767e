namespace ZuEngine;

public enum EmitterShapeKind
{
    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From a disc, spreading round the entity's forward direction.</summary>
    Cone,

    /// <summary>From inside a box, in any direction.</summary>
    Box,

    /// <summary>From a level circle, outwards.</summary>
    Ring,

    /// <summary>From the vertices of a mesh renderer, in any direction.</summary>
    Mesh,

    /// <summary>From the posed vertices of a skinned renderer, in any direction.</summary>
    SkinnedMesh,
}

/// <summary>Where particles are born, and which way they set off.</summary>
public sealed class EmitterShape
{
    public EmitterShapeKind kind;
    public float radius = 0.1f;

    /// <summary>Degrees between a cone's axis and its side.</summary>
    public float angle = 25;

    public Vector3 box = Vector3.One;
    public MeshRenderer? meshRenderer;
    public SkinnedRenderer? skinnedRenderer;

    /// <summary>In the emitter's space. A mesh shape without its renderer emits from the emitter itself.</summary>
    internal (Vector3 position, Vector3 direction) Pick(Transform emitter)
    {
        var any = Rng.onSphere;
        switch (kind)
        {
            case EmitterShapeKind.Sphere:
                return (any * (radius * MathF.Cbrt(Rng.value)), any);
            case EmitterShapeKind.Cone:
                var spread = Rng.insideCircle;
                var (sine, cosine) = MathF.SinCos(spread.Length() * angle * Maths.ToRadians);
                return (new(spread * radius, 0), new(spread.normalized * sine, cosine));
            case EmitterShapeKind.Box:
                return (box * (new Vector3(Rng.value, Rng.value, Rng.value) - new Vector3(0.5f)), any);
            case EmitterShapeKind.Ring:
                return (any.flat.normalized * radius, any.flat.normalized);
            case EmitterShapeKind.Mesh when meshRenderer is { isDestroyed: false, mesh: { vertexCount: > 0 } mesh }:
                var vertex = mesh.positions[Rng.Range(0, mesh.vertexCount)];
                return (emitter.ToLocalPoint(meshRenderer.transform.ToWorldPoint(vertex)), any);
            case EmitterShapeKind.SkinnedMesh when skinnedRenderer is
            {
                isDestroyed: false,
                mesh.vertexCount: > 0 and var count
            }:
                return (emitter.ToLocalPoint(skinnedRenderer.PosedVertex(Rng.Range(0, count))), any);
            default:
                return (default, any);
        }
    }
}
