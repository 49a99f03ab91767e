namespace ZuAnimation;

/// <summary>
/// Blends in two dimensions: towards each other point a point's weight falls along a band, and the lowest band counts.
/// </summary>
public abstract class GradientBandBlending
{
    private protected GradientBandBlending(Vector2[] points)
    {
        this.points = points;
        weights = points.Length == 1 ? [1] : new float[points.Length];
        blendFactors = points.Length < 2 ? null : [.. points.Select(_ => new Vector2[points.Length])];
    }

    private protected readonly Vector2[] points;

    readonly float[] weights;

    /// <summary>
    /// The slope of the band from one point to another; zero from a point to itself. None below two points, whose
    /// weights never change.
    /// </summary>
    private protected readonly Vector2[][]? blendFactors;

    Vector2? lastPosition;

    public void CalculateWeights(float x, float y)
    {
        var position = new Vector2(x, y);
        if (Interpolation.IsUnchanged(lastPosition, position)) return;

        lastPosition = position;
        if (points.Length < 2) return;

        for (int i = 0; i < points.Length; i++) weights[i] = MathF.Max(LowestBand(i, position), 0);
        Interpolation.Normalize(weights);
    }

    public float GetWeight(int pointIndex) => weights[pointIndex];

    /// <summary>The lowest of the point's bands towards every other point, starting from 1; it may be negative.</summary>
    private protected abstract float LowestBand(int index, Vector2 position);
}
