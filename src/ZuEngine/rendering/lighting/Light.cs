namespace ZuEngine;

public enum LightKind
{
    /// <summary>Shines along its entity's forward direction, everywhere. Only the last one enabled counts.</summary>
    Sun,

    /// <summary>Shines all round. Each object is lit by the few that reach it most strongly.</summary>
    Point,
}

public sealed class Light : Behaviour
{
    public LightKind kind = LightKind.Point;
    public Color color = Color.white;
    public float intensity = 1;

    /// <summary>Metres at which a point light has faded out.</summary>
    public float range = 8;

    /// <summary>How much of its intensity a point light loses and regains, as a flame does.</summary>
    public float flicker;

    public LayerMask layers = LayerMask.all;

    /// <summary>Only the sun casts shadows.</summary>
    public bool castsShadows = true;

    /// <summary>Keeps surfaces from shading themselves; 1 moves a shadow by a quarter of a metre.</summary>
    public float shadowBias = 0.2f;

    internal static List<Light> live { get; } = [];

    protected override void Enabled() => live.Add(this);

    protected override void Disabled() => live.Remove(this);
}
