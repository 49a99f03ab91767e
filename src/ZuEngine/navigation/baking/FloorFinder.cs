using NetTopologySuite.Geometries;

namespace ZuEngine.Navigation;

/// <summary>Finds the parts of solids that are flat enough to stand on, and have room above them.</summary>
sealed class FloorFinder(NavBakeSettings settings)
{
    /// <summary>A solid that reaches no higher than this above a face is flush with it.</summary>
    const float Flush = 0.01f;

    /// <summary>An upright triangle covers nothing in the plan unless it is given a thickness.</summary>
    const float SheetThickness = 0.05f;

    static readonly int[][] boxFaces =
        [[0, 2, 4, 6], [1, 3, 5, 7], [0, 1, 4, 5], [2, 3, 6, 7], [0, 1, 2, 3], [4, 5, 6, 7]];

    static readonly Vector3[] compass =
    [
        Vector3.up, Vector3.down,
        .. from pitch in new[] { -45, 0, 45 }
           from step in Enumerable.Range(0, 8)
           select Quaternion.Euler(pitch, 45 * step, 0) * Vector3.forward,
    ];

    readonly float walkableNormalY = MathF.Max(MathF.Cos(settings.slopeLimit * Maths.ToRadians) - 1e-3f, 0.05f);

    public List<Patch> Find(List<Convex> solids)
    {
        var blocks = solids.ConvertAll(Describe);
        return
        [
            .. from face in blocks.SelectMany(block => block.faces).AsParallel().AsOrdered()
                   .Select(face => (face.level, shape: Uncovered(face, blocks))).ToList()
               group face.shape by face.level into plane
               from polygon in Plan.PolygonsOf(Plan.Union(plane))
               select new Patch(plane.Key, polygon),
        ];
    }

    Block Describe(Convex solid)
    {
        Vector3[] points = solid.kind switch
        {
            ConvexKind.Box => [.. Enumerable.Range(0, 8).Select(solid.BoxCorner)],
            ConvexKind.Triangle => [solid.a, solid.b, solid.c],
            _ => [.. compass.Select(solid.Farthest)],
        };
        var sides = solid.kind switch
        {
            ConvexKind.Box => boxFaces.Select(face => Array.ConvertAll(face, corner => points[corner])),
            ConvexKind.Triangle => [points],
            _ => [],
        };

        List<Face> faces = [];
        foreach (var side in sides)
        {
            var normal = Vector3.Cross(side[1] - side[0], side[2] - side[0]).normalized;
            normal *= Maths.Sign(normal.Y);
            bool isUnderside = solid.kind == ConvexKind.Box && Vector3.Dot(side[0] - solid.center, normal) < 0;
            if (normal.Y >= walkableNormalY && !isUnderside) faces.Add(new Face(Level.Through(side[0], normal), side));
        }

        return new Block(points, Plan.Hull(points).EnvelopeInternal, faces, solid.kind == ConvexKind.Triangle);
    }

    Geometry Uncovered(Face face, List<Block> blocks)
    {
        var shape = Plan.Hull(face.corners);
        var covers = blocks
            .Where(block => block.extent.Intersects(shape.EnvelopeInternal))
            .Select(block => Cover(block, face.level))
            .OfType<Polygon>();
        return Plan.Without(shape, Plan.Union(covers));
    }

    /// <summary>Where a solid is in the way of someone who stands in a plane.</summary>
    Geometry? Cover(Block block, Level level)
    {
        // A low solid with a top of its own takes the floor's place; one without is simply stepped over.
        float low = block.faces.Count > 0 ? Flush : settings.stepHeight;
        List<Vector3> between = [];
        for (int i = 0; i < block.points.Length; i++)
        {
            for (int j = 0; j < i; j++)
            {
                if (level.Clip(block.points[i], block.points[j], low, settings.height) is var (from, to))
                    between.AddRange(from, to);
            }
        }

        if (between.Count == 0) return null;

        var hull = Plan.Hull(between);
        return block.isSheet && block.faces.Count == 0 ? Plan.Grow(hull, SheetThickness) : hull;
    }

    sealed record Face(Level level, Vector3[] corners);

    sealed record Block(Vector3[] points, Envelope extent, List<Face> faces, bool isSheet);
}
