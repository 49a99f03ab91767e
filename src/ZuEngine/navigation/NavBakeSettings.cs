namespace ZuEngine.Navigation;

/// <summary>The walker that a mesh is baked for, and what it is baked from.</summary>
public sealed class NavBakeSettings
{
    public LayerMask layers = LayerMask.all;

    /// <summary>The mesh ends this far from walls and drops.</summary>
    public float radius = 0.5f;

    public float height = 2;
    public float stepHeight = 0.4f;

    /// <summary>In degrees.</summary>
    public float slopeLimit = 45;

    /// <summary>Cut-off patches of fewer square metres than this, such as the tops of crates, are left out.</summary>
    public float smallestIsland = 6;
}
