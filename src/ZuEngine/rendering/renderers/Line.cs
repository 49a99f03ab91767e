namespace ZuEngine;

/// <summary>A ribbon through given points.</summary>
public sealed class Line : Ribbon
{
    public List<Vector3> points = [default, default];

    /// <summary>Otherwise the points are relative to the entity.</summary>
    public bool isInWorldSpace = true;

    public override int pointCount => points.Count;

    public override Vector3 WorldPoint(int index) =>
        isInWorldSpace ? points[index] : transform.ToWorldPoint(points[index]);
}
