namespace Thornwick;

/// <summary>Settings for placing light probes. The game does not read them.</summary>
public sealed class LightProbesPlacer : Component
{
    public Bounds bounds = new(Vector3.Zero, new(10));
    public float lightProbeDensity = 0.5f;
    public float lightProbeVerticalOffset = 0.25f;
    public int extraLightProbeCount = 1;
    public float extraLightProbeVerticalOffset = 1;
    public float leastProbesDistance = 0.1f;
}
