namespace ZuEngine;

/// <summary>Blurs along jagged edges, on top of what <see cref="Camera.smoothsEdges"/> does.</summary>
public sealed class EdgeSmoothing : StockImageStep
{
    public override bool changesPicture => true;

    internal static Material shared { get; } = new("Hidden/EdgeSmoothing");

    protected override Material Prepare() => shared;
}
