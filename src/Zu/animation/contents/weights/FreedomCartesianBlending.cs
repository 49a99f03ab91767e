/*
 * Weighs points by straight-line distance along x and y: the constructor prepares a slope for each
 * pair, and the base class calls LowestBand per point, then normalises.
 */
namespace ZuAnimation;

/// <summary>Gradient bands over x and y.</summary>
public sealed class FreedomCartesianBlending : GradientBandBlending
{
    public FreedomCartesianBlending(Vector2[] points) : base(points)
    {
        if (blendFactors is null) return;

        for (int i = 0; i < points.Length; i++)
        {
            for (int j = i + 1; j < points.Length; j++)
            {
                // From (0, 0) to (2, 0) the slope is (0.5, 0), so position (0.5, 0) gives bands of
                // 0.75 and 0.25.
                blendFactors[i][j] = Interpolation.BandFactor(points[j] - points[i]);
                blendFactors[j][i] = -blendFactors[i][j];
            }
        }
    }

    private protected override float LowestBand(int index, Vector2 position)
    {
        float weight = 1;
        var offset = position - points[index];
        for (int j = 0; j < points.Length; j++)
        {
            if (j != index) weight = Interpolation.Narrow(weight, offset, blendFactors![index][j]);
        }

        return weight;
    }
}
