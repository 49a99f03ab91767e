namespace ZuEngine;

/// <summary>
/// Moves a character's capsule among the solids around it: out of overlaps, along walls and up steps.
/// </summary>
sealed partial class CapsuleMover
{
    /// <summary>
    /// A move stops this far short of the skin, so that the next one starts clear of seams and rounding.
    /// </summary>
    const float Margin = 0.002f;

    const int MostPushes = 4;

    readonly List<ColliderPiece> obstacles = [];
    CapsuleCollider capsule = null!;

    /// <summary>The capsule with its skin, relative to <see cref="position"/>.</summary>
    Convex shape;

    float walkableNormalY, stepHeight;

    public Vector3 position;
    public IMotorDriver? driver;

    /// <summary>The height of the capsule's lowest point.</summary>
    float feet => position.Y + MathF.Min(shape.a.Y, shape.b.Y) - shape.radius;

    public void Fit(CapsuleCollider collider, float skin, float slopeLimit, float highestStep)
    {
        capsule = collider;
        var solid = collider.solid;
        var origin = collider.transform.position;
        shape = Convex.Capsule(solid.a - origin, solid.b - origin, solid.radius + skin);
        walkableNormalY = MathF.Cos(slopeLimit * Maths.ToRadians) - 1e-3f;
        stepHeight = highestStep;
    }

    /// <summary>
    /// Chooses the solids that the calls after this one reckon with, for a move of up to that length.
    /// </summary>
    public void LookAround(float travel)
    {
        obstacles.Clear();
        if (!capsule.isSolid) return;

        var bounds = shape.bounds;
        float reach = travel + stepHeight + shape.radius;
        using var near = ScratchList<ColliderPiece>.Rent();
        CollisionTree.FindNear(new Bounds(position + bounds.center, bounds.size + new Vector3(2 * reach)), near);
        foreach (var piece in near)
        {
            var other = piece.collider;
            if (!other.isSolid || !capsule.Meets(other) || other.transform.IsWithin(capsule.transform)) continue;
            if (driver?.IsColliderValidForCollisions(other) != false) obstacles.Add(piece);
        }
    }

    /// <summary>Pushes the capsule out of whatever has moved into it, or it has been put into.</summary>
    public void LeaveOverlaps()
    {
        // Scenery has the last word, so that a crowd cannot press a character through a wall.
        foreach (var piece in obstacles)
        {
            if (!piece.collider.entity.isStatic && piece.solid.kind == ConvexKind.Capsule) StepAsideFrom(piece);
        }

        for (int i = 0; i < MostPushes; i++)
        {
            bool wasPushed = false;
            foreach (var piece in obstacles)
            {
                if (piece.collider.entity.isStatic || piece.solid.kind != ConvexKind.Capsule) wasPushed |= Leave(piece);
            }

            if (!wasPushed) return;
        }
    }

    bool Leave(ColliderPiece piece)
    {
        var gap = piece.solid.GapTo(ShapeAt(position));
        if (gap.distance > -Margin) return false;

        position += gap.normal * (Margin - gap.distance);
        driver?.OnDiscreteCollisionDetected(piece.collider);
        return true;
    }

    void StepAsideFrom(ColliderPiece piece)
    {
        var gap = piece.solid.GapTo(ShapeAt(position));
        if (gap.distance > -Margin) return;

        var away = gap.normal.flat.isNearZero ? -capsule.transform.forward : gap.normal;
        Advance(away, MathF.Min(Margin - gap.distance, shape.radius), out _);
        driver?.OnDiscreteCollisionDetected(piece.collider);
    }

    Convex ShapeAt(Vector3 place) => Convex.Capsule(place + shape.a, place + shape.b, shape.radius);

    bool IsWalkable(Vector3 normal) => normal.Y >= walkableNormalY;

    /// <summary>Moves as far as the way is clear, and says whether something was in it.</summary>
    bool Advance(Vector3 direction, float distance, out CastHit hit)
    {
        bool isHit = Sweep(direction, distance, out hit);
        position += direction * (isHit ? hit.distance : distance);
        return isHit;
    }

    bool Sweep(Vector3 direction, float distance, out CastHit hit)
    {
        bool isHit = CastAtObstacles(ShapeAt(position), direction, distance + Margin, out hit);
        if (!isHit) return false;

        float free = hit.distance - Margin / -Vector3.Dot(hit.normal, direction);
        hit = hit with { distance = Maths.Clamp(free, 0, distance) };
        return true;
    }

    /// <summary>A solid that is touched already blocks only a move that goes deeper into it.</summary>
    bool CastAtObstacles(in Convex moving, Vector3 direction, float reach, out CastHit nearest)
    {
        nearest = default;
        foreach (var piece in obstacles)
        {
            if (piece.solid.Cast(moving, direction, reach, out var hit) == CastOutcome.Missed) continue;
            if (Vector3.Dot(hit.normal, direction) > -Convex.Grazing) continue;

            reach = hit.distance;
            nearest = new CastHit(piece.collider, hit.point, hit.normal, hit.distance);
        }

        return nearest.collider is not null;
    }
}
