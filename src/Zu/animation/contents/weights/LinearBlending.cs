namespace ZuAnimation;

/// <summary>Shares the weight between the two points on either side of a position.</summary>
public sealed class LinearBlending(float[] sortedPoints)
{
    float[] weights = sortedPoints.Length == 1 ? [1] : new float[sortedPoints.Length];
    float? lastPosition;

    public void CalculateWeights(float position)
    {
        if (position == lastPosition) return;

        lastPosition = position;
        if (sortedPoints.Length > 0) Interpolation.SamepleWeightsOneDimension(position, sortedPoints, ref weights);
    }

    public float GetWeight(int pointIndex) => weights[pointIndex];
}
