namespace ZuEngine;

/// <summary>A smooth function through keys in time order, held at its first and last values. Without keys it is 0.</summary>
public sealed class Curve
{
    public Key[] keys = [];

    /// <summary>The time of the last key.</summary>
    public float endTime => keys.Length == 0 ? 0 : keys[^1].time;

    public static Curve Constant(float value) => new() { keys = [new(0, value)] };

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float time, float value)[] points) => new()
    {
        keys = [.. points.Select((p, i) => new Key(p.time, p.value, Slope(points, i - 1, i), Slope(points, i, i + 1)))],
    };

    /// <summary>Comes to rest at each point.</summary>
    public static Curve Eased(params (float time, float value)[] points) =>
        new() { keys = [.. points.Select(p => new Key(p.time, p.value))] };

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (!(time > keys[0].time)) return keys[0].value;
        if (time >= keys[^1].time) return keys[^1].value;

        int next = 1;
        while (keys[next].time <= time) next++;

        Key from = keys[next - 1], to = keys[next];
        float span = to.time - from.time, t = (time - from.time) / span;
        return Maths.SmoothStep(from.value, to.value, t)
            + span * t * (1 - t) * ((1 - t) * from.slopeOut - t * to.slopeIn);
    }

    static float Slope((float time, float value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].time == points[from].time
            ? 0
            : (points[to].value - points[from].value) / (points[to].time - points[from].time);

    public record struct Key(float time, float value, float slopeIn = 0, float slopeOut = 0)
    {
        public float time = time, value = value, slopeIn = slopeIn, slopeOut = slopeOut;
    }
}
