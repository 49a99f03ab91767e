namespace ZuAnimation;

/// <summary>Gradient bands over x and y.</summary>
public sealed class FreedomCartesianBlending : GradientBandBlending
{
    public FreedomCartesianBlending(Vector2[] points) : base(points) =>
        SetBlendFactors((i, j) => Interpolation.BandFactor(points[j] - points[i]));

    private protected override float LowestBand(int index, Vector2 position)
    {
        float weight = 1;
        foreach (var factor in blendFactors![index])
            weight = Interpolation.Narrow(weight, position - points[index], factor);
        return weight;
    }
}
