using System.Collections.Concurrent;

namespace ZuAnimation;

/// <summary>
/// Blend weights for a point among samples, worked out from scratch. Each function's weights sum to 1.
/// </summary>
public static class Interpolation
{
    /// <summary>How much more a radian counts than a relative difference in length.</summary>
    public const float kDirScale = 2;

    /// <summary>Points to a batch of the worker threads' polar weights.</summary>
    const int PolarBatchSize = 9;

    /// <summary>Needs at least one point.</summary>
    public static void SamepleWeightsOneDimension(float position, float[] sortedPoints, ref float[] weights)
    {
        Array.Clear(weights);
        int above = 0;
        while (above < sortedPoints.Length && position > sortedPoints[above]) above++;

        if (above == 0)
        {
            weights[0] = 1;
        }
        else if (position >= sortedPoints[^1])
        {
            weights[sortedPoints.Length - 1] = 1;
        }
        else
        {
            float from = sortedPoints[above - 1], to = sortedPoints[above];
            weights[above - 1] = (to - position) / (to - from);
            weights[above] = (position - from) / (to - from);
        }
    }

    public static void SampleWeightsCartesian(Vector2 samplePoint, Vector2[] points, ref float[] weights)
    {
        for (int i = 0; i < points.Length; i++)
        {
            weights[i] = 1;
            for (int j = 0; j < points.Length; j++)
            {
                if (j != i) weights[i] = Clip(weights[i], samplePoint - points[i], points[j] - points[i]);
            }
        }

        Normalize(weights.AsSpan(0, points.Length));
    }

    public static void SampleWeightsPolar(Vector2 samplePoint, Vector2[] points, ref float[] weights)
    {
        var job = new SampleWeightsPolarJob(samplePoint, samplePoint.Length(), points, weights);
        for (int i = 0; i < points.Length; i++) job.Execute(i);
        Normalize(weights.AsSpan(0, points.Length));
    }

    /// <summary>
    /// Works the points out on worker threads, a batch at a time, and normalises on the calling thread once all are
    /// done. Each point writes only its own weight.
    /// </summary>
    public static void SampleWeightsPolar(Vector2 samplePoint, ReadOnlyMemory<Vector2> points, Memory<float> weights)
    {
        if (points.IsEmpty) return;

        var job = new SampleWeightsPolarJob(samplePoint, samplePoint.Length(), points, weights);
        Parallel.ForEach(Partitioner.Create(0, points.Length, PolarBatchSize), batch =>
        {
            for (int i = batch.Item1; i < batch.Item2; i++) job.Execute(i);
        });
        Normalize(weights.Span[..points.Length]);
    }

    /// <summary>In radians, anticlockwise.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b) => MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b));

    internal static bool IsUnchanged(Vector2? last, Vector2 position) =>
        last is { } known && Vector2.DistanceSquared(known, position) < 1e-10f;

    /// <summary>The slope of a band whose weight falls from 1 to 0 along the way to another sample.</summary>
    internal static Vector2 BandFactor(Vector2 toOther) => toOther * (1 / toOther.LengthSquared());

    /// <summary>
    /// Lowers a weight to that of one band. The band between coinciding samples is not a number, and is ignored.
    /// </summary>
    internal static float Narrow(float weight, Vector2 offset, Vector2 factor)
    {
        float band = 1 - Vector2.Dot(offset, factor);
        return band < weight ? band : weight;
    }

    /// <summary>
    /// Lowers a weight to that of the band towards another sample, clamped to [0, 1]. The band between coinciding
    /// samples is not a number, and is ignored.
    /// </summary>
    static float Clip(float weight, Vector2 offset, Vector2 toOther)
    {
        float band = Maths.Clamp01(1 - Vector2.Dot(offset, toOther) / Vector2.Dot(toOther, toOther));
        return band < weight ? band : weight;
    }

    internal static void Normalize(Span<float> weights)
    {
        float sum = 0;
        foreach (float weight in weights) sum += weight;
        foreach (ref float weight in weights) weight /= sum;
    }

    /// <summary>Works out the polar weight of one point at a time, before normalisation.</summary>
    public readonly record struct SampleWeightsPolarJob(
        Vector2 samplePoint, float samplePointMag, ReadOnlyMemory<Vector2> points, Memory<float> weights)
    {
        public void Execute(int index)
        {
            var own = points.Span[index];
            float weight = 1, magnitude = own.Length(), angle = kDirScale * SignedAngle(own, samplePoint);
            for (int j = 0; j < points.Length; j++)
            {
                if (j == index) continue;

                var other = points.Span[j];
                float mean = (magnitude + other.Length()) * 0.5f;
                var toOther = new Vector2((other.Length() - magnitude) / mean, kDirScale * SignedAngle(own, other));
                weight = Clip(weight, new((samplePointMag - magnitude) / mean, angle), toOther);
            }

            weights.Span[index] = weight;
        }
    }
}
