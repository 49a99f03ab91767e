using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ZuEngine;

enum ConvexKind
{
    Capsule,
    Box,
    Triangle,
}

/// <summary>
/// One of the three solids that all colliders are made of. A sphere is a capsule whose ends coincide.
/// </summary>
readonly partial struct Convex : ISupportMappable
{
    public readonly ConvexKind kind;

    /// <summary>A capsule's ends, a triangle's corners, or a box's centre and half size.</summary>
    public readonly Vector3 a, b, c;

    public readonly float radius;
    readonly Quaternion rotation;

    Convex(ConvexKind kind, Vector3 a, Vector3 b, Vector3 c = default, float radius = 0, Quaternion rotation = default)
    {
        (this.kind, this.a, this.b, this.c) = (kind, a, b, c);
        (this.radius, this.rotation) = (radius, rotation);
    }

    public Vector3 center => kind switch
    {
        ConvexKind.Capsule => (a + b) / 2,
        ConvexKind.Box => a,
        _ => (a + b + c) / 3,
    };

    public Bounds bounds => kind switch
    {
        ConvexKind.Capsule => new Bounds(center, Vector3.Abs(b - a) + new Vector3(2 * radius)),
        ConvexKind.Box => new Bounds(Vector3.Zero, 2 * b).Transformed(Matrix4x4.CreateFromQuaternion(rotation))
            with
        { center = a },
        _ => Bounds.Between(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c))),
    };

    /// <summary>False for a triangle without area and for anything that is not a number.</summary>
    public bool isSound => a.isFinite && b.isFinite && c.isFinite && float.IsFinite(radius + rotation.W)
        && (kind != ConvexKind.Triangle || !Vector3.Cross(b - a, c - a).isNearZero);

    public static Convex Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static Convex Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ConvexKind.Capsule, a, b, radius: MathF.Max(radius, 0));

    public static Convex Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new(ConvexKind.Box, center, Vector3.Abs(halfSize), rotation: rotation);

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c) => new(ConvexKind.Triangle, a, b, c);

    /// <summary>The same solid as seen from a frame at that pose.</summary>
    public Convex RelativeTo(Vector3 origin, Quaternion turn)
    {
        var undo = turn.inverse;
        return kind == ConvexKind.Box
            ? Box(undo * (a - origin), b, undo * rotation)
            : new(kind, undo * (a - origin), undo * (b - origin), undo * (c - origin), radius);
    }

    /// <summary>A corner of a box; bits 0, 1 and 2 of the index choose the positive side of x, y and z.</summary>
    public Vector3 BoxCorner(int index) =>
        a + rotation * (b * new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1));

    /// <summary>The point that lies farthest along a direction.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        if (kind == ConvexKind.Box) return a + rotation * Vector3.CopySign(b, rotation.inverse * direction);

        var best = Vector3.Dot(b - a, direction) > 0 ? b : a;
        if (kind == ConvexKind.Triangle) return Vector3.Dot(c - best, direction) > 0 ? c : best;

        // The solver's directions can be far shorter than what `normalized` accepts.
        float length = direction.Length();
        return length > 0 ? best + direction * (radius / length) : best;
    }

    public bool Overlaps(in Convex other)
    {
        if (other.kind == ConvexKind.Capsule) return GapTo(other.a, other.b).distance <= other.radius;
        if (kind == ConvexKind.Capsule) return other.Overlaps(this);

        return NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = center;
}
