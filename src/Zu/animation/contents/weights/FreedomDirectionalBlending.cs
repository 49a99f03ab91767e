namespace ZuAnimation;

/// <summary>Gradient bands over length and angle, which suits movement in different directions.</summary>
public sealed class FreedomDirectionalBlending : GradientBandBlending
{
    readonly float[] pointMagnitudes;

    public const float AngleFactor = 2;

    public FreedomDirectionalBlending(Vector2[] points) : base(points)
    {
        pointMagnitudes = new float[points.Length];
        if (blendFactors is null) return;

        for (int i = 0; i < points.Length; i++) pointMagnitudes[i] = points[i].Length();

        // Every ordered pair: the second of each pair writes the same two factors again.
        for (int i = 0; i < points.Length; i++)
        {
            for (int j = 0; j < points.Length; j++)
            {
                if (j == i) continue;

                Vector2 toOther = new(Stretch(i, j, pointMagnitudes[j]), AngleFactor * SignedAngle(points[i], points[j]));
                float lengthSquared = toOther.LengthSquared();
                blendFactors[i][j] = new(toOther.X / lengthSquared, toOther.Y / lengthSquared);
                blendFactors[j][i] = -blendFactors[i][j];
            }
        }
    }

    /// <summary>In radians, anticlockwise; 0 when either vector is zero.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b) =>
        a == Vector2.Zero || b == Vector2.Zero ? 0 : Interpolation.SignedAngle(a, b);

    private protected override float LowestBand(int index, Vector2 position)
    {
        float weight = 1, magnitude = position.Length(), angle = 2 * SignedAngle(points[index], position);
        for (int j = 0; j < points.Length; j++)
        {
            if (j != index)
                weight = Interpolation.Narrow(weight, new(Stretch(index, j, magnitude), angle), blendFactors![index][j]);
        }

        return weight;
    }

    /// <summary>How much longer than one point a length is, relative to the mean length of a pair of points.</summary>
    float Stretch(int from, int to, float magnitude) =>
        (magnitude - pointMagnitudes[from]) / ((pointMagnitudes[from] + pointMagnitudes[to]) * 0.5f);
}
