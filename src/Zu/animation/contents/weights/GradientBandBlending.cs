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

    private protected Vector2[] points { get; }

    readonly float[] weights;

    /// <summary>
    /// The slope of the band from one point to another; zero from a point to itself. None below two points, whose
    /// weights never change.
    /// </summary>
    private protected Vector2[][]? blendFactors { get; }

    Vector2? lastPosition;

    public void CalculateWeights(float x, float y)
    {
        var position = new Vector2(x, y);
        if (Interpolation.IsUnchanged(lastPosition, position)) return;

        lastPosition = position;
        if (points.Length < 2) return;

        for (int i = 0; i < points.Length; i++) weights[i] = LowestBand(i, position);
        Interpolation.Normalize(weights);
    }

    public float GetWeight(int pointIndex) => weights[pointIndex];

    private protected abstract float LowestBand(int index, Vector2 position);

    /// <summary>Each pair once; the factor back is the negated factor there.</summary>
    private protected void SetBlendFactors(Func<int, int, Vector2> factorBetween)
    {
        for (int i = 0; i < points.Length; i++)
        {
            for (int j = 0; j < i; j++)
            {
                blendFactors![i][j] = factorBetween(i, j);
                blendFactors[j][i] = -blendFactors[i][j];
            }
        }
    }
}
