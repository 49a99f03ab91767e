/*
 * Subclasses supply the points, and Generate turns them into a strip of quads for one camera.
 * EdgeAt finds the two sides of the band at each point, and neighbouring quads share such an edge,
 * so the strip has no gaps. Generate needs two points or more, which isEmpty tests: with a single
 * one, t would be 0 / 0.
 */
namespace ZuEngine;

/// <summary>A band through some points that faces the camera. Texture u runs from its start to its end.</summary>
public abstract class Ribbon : GeneratedRenderer
{
    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color startColor = Color.white, endColor = Color.white;

    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(pointCount > 0 ? WorldPoint(0) : transform.position, default);
            for (int i = 1; i < pointCount; i++) box = box.Including(WorldPoint(i));
            // Adding the full width to the size leaves half of it on each side, as far as an edge
            // reaches from its point.
            return box with { size = box.size + new Vector3(MathF.Max(startWidth, endWidth)) };
        }
    }

    public abstract int pointCount { get; }

    internal sealed override bool isEmpty => pointCount < 2;

    public abstract Vector3 WorldPoint(int index);

    internal sealed override void Generate(Transform eye, List<QuadCorner> corners)
    {
        var previous = EdgeAt(0, eye.position);
        for (int i = 1; i < pointCount; i++)
        {
            var next = EdgeAt(i, eye.position);
            corners.AddRange([previous.low, previous.high, next.high, next.low]);
            previous = next;
        }
    }

    (QuadCorner low, QuadCorner high) EdgeAt(int index, Vector3 eye)
    {
        float t = index / (pointCount - 1f);
        var point = WorldPoint(index);
        // The direction runs between both neighbours, and the ends use themselves for the missing
        // one: of five points, index 2 takes point 3 minus point 1, index 0 takes point 1 minus
        // point 0.
        var along = WorldPoint(Math.Min(index + 1, pointCount - 1)) - WorldPoint(Math.Max(index - 1, 0));
        var side = Vector3.Cross(point - eye, along).normalized * (Maths.Lerp(startWidth, endWidth, t) / 2);
        var color = Color.Lerp(startColor, endColor, t);
        return (new(point - side, new(t, 0), color), new(point + side, new(t, 1), color));
    }
}
