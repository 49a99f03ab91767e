namespace Thornwick.Authoring;

public static partial class Solids
{
    /// <summary>A tube that tapers along a path: limbs, horns, vines.</summary>
    public static Shape Tube(Color color, int sides, float startRadius, float endRadius, params Vector3[] path) =>
        Tube(color, sides, t => Maths.Lerp(startRadius, endRadius, t), path);

    /// <summary>The radius is asked for at each point of the path, from 0 at its start to 1 at its end.</summary>
    public static Shape Tube(Color color, int sides, Func<float, float> radiusAt, params Vector3[] path)
    {
        var rings = new Vector3[path.Length][];
        var turn = Quaternion.Looking(path[1] - path[0]);
        for (int i = 0; i < path.Length; i++)
        {
            // Turning each ring as little as possible from the one before keeps the tube from twisting.
            var along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            turn = Quaternion.Between(turn * Vector3.forward, along) * turn;
            rings[i] = Circle(sides, radiusAt(i / (path.Length - 1f)), point => path[i] + turn * new Vector3(point, 0));
        }

        return Loft(color, rings);
    }

    /// <summary>A smooth path through the points, with this many steps from each to the next.</summary>
    public static Vector3[] Through(int steps, params Vector3[] points)
    {
        return [.. Enumerable.Range(0, (points.Length - 1) * steps + 1)
            .Select(i => At(i / steps, i % steps / (float)steps))];

        Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];

        Vector3 At(int span, float t)
        {
            Vector3 from = Point(span), to = Point(span + 1);
            Vector3 leaving = (to - Point(span - 1)) / 2, arriving = (Point(span + 2) - from) / 2;
            return from + t * (leaving + t * (3 * (to - from) - 2 * leaving - arriving
                + t * (2 * (from - to) + leaving + arriving)));
        }
    }
}
