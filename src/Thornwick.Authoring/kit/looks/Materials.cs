namespace Thornwick.Authoring;

/// <summary>The materials that most things share. All take their colour from the vertices.</summary>
public sealed class Materials : IContentModule
{
    public Material lit { get; } = new("Lit") { name = "Lit" };
    public Material glass { get; } = new("Lit/Transparent") { name = "Glass" };
    public Material unlit { get; } = new("Unlit") { name = "Unlit" };

    /// <summary>Adds light, with hard edges: shards, shields, beams made of meshes.</summary>
    public Material light { get; } = new("Unlit/Additive") { name = "Light" };

    /// <summary>A soft dot of light, for halos and particles.</summary>
    public Material glow { get; } = new Material("Unlit/Additive") { name = "Glow" }.SetKeyword("SOFT_DOT", true);

    public Material smoke { get; } = new Material("Unlit/Transparent") { name = "Smoke" }.SetKeyword("SOFT_DOT", true);

    /// <summary>Hard-edged squares: leaves, chips, confetti.</summary>
    public Material flakes { get; } = new("Unlit/Transparent") { name = "Flakes" };

    /// <summary>For lines and trails.</summary>
    public Material beam { get; } = new Material("Unlit/Additive") { name = "Beam" }.SetKeyword("SOFT_LINE", true);

    /// <summary>A circle for a ground projector or a flat particle. Its band starts at a share of the radius.</summary>
    public static Material Ring(Color color, float inner = 0.9f, float fill = 0.3f) =>
        new Material("Unlit/Transparent") { name = "Ring", color = color }
            .SetKeyword("RING", true).Set("_Inner", inner).Set("_Fill", fill);
}
