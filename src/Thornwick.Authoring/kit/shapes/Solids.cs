namespace Thornwick.Authoring;

/// <summary>
/// The solids that models are put together from; import them with <c>using static</c>. Boxes and balls are centred on
/// the origin; what is turned on a lathe stands on it.
/// </summary>
public static partial class Solids
{
    /// <summary>One convex face, seen from the side on which its points run clockwise.</summary>
    public static Shape Face(Color color, params Vector3[] points) =>
        new([Array.ConvertAll(points, point => new Shape.Corner(point, color))]);

    /// <summary>A rectangle that faces +z.</summary>
    public static Shape Plate(Color color, float width, float height) =>
        Face(color, new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)).Scaled(width / 2, height / 2, 1);

    /// <summary>A level rectangle that faces up, cut into cells so that it can be warped and lit.</summary>
    public static Shape Sheet(Color color, float width, float depth, int columns, int rows) =>
        Repeat(columns * rows, i => Face(color, new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0))
            .At(i % columns - columns / 2f, 0, i / columns - rows / 2f)).Scaled(width / columns, 1, depth / rows);

    public static Shape Box(Color color, float width, float height, float depth, float bevel = 0)
    {
        float x = width / 2, y = height / 2, z = depth / 2, b = bevel;
        if (b <= 0) return Loft(color, Corners(-y), Corners(y));

        return Loft(color, Cut(-y, b), Cut(b - y, 0), Cut(y - b, 0), Cut(y, b));

        Vector3[] Corners(float level) => [new(x, level, z), new(-x, level, z), new(-x, level, -z), new(x, level, -z)];

        Vector3[] Cut(float level, float inset) =>
        [
            new(x - inset, level, z - b), new(x - b, level, z - inset), new(b - x, level, z - inset),
            new(inset - x, level, z - b), new(inset - x, level, b - z), new(b - x, level, inset - z),
            new(x - b, level, inset - z), new(x - inset, level, b - z),
        ];
    }

    /// <summary>A square bar between two points.</summary>
    public static Shape Beam(Color color, Vector3 from, Vector3 to, float thickness) =>
        Box(color, thickness, thickness, Vector3.Distance(from, to)).Turned(Quaternion.Looking(to - from))
            .At((from + to) / 2);

    /// <summary>A profile turned round the y axis, with a flat side towards +z.</summary>
    public static Shape Lathe(Color color, int sides, params (float radius, float y)[] profile) =>
        Loft(color, [.. profile.Select(level => Circle(sides, level.radius, point => new(point.X, level.y, point.Y)))]);

    public static Shape Prism(Color color, int sides, float radius, float height) =>
        Lathe(color, sides, (radius, 0), (radius, height));

    public static Shape Cone(Color color, int sides, float radius, float height) =>
        Lathe(color, sides, (radius, 0), (0, height));

    public static Shape Ball(Color color, float radius, int sides = 8, int bands = 5) => Lathe(color, sides,
    [
        .. Enumerable.Range(0, bands + 1).Select(i => MathF.SinCos(MathF.PI * i / bands))
        .Select(angle => (MathF.Round(angle.Sin, 5) * radius, -angle.Cos * radius)),
    ]);

    /// <summary>A level hoop.</summary>
    public static Shape Hoop(Color color, float radius, float thickness, int sides = 12) => Lathe(
        color, sides, (radius + thickness, 0), (radius, thickness), (radius - thickness, 0), (radius, -thickness),
        (radius + thickness, 0));

    /// <summary>A lumpy ball of 20 triangles, or of 80 when fine: rocks, foliage, muscles.</summary>
    public static Shape Blob(Color color, float radius, int seed = 0, float roughness = 0.18f, bool isFine = false)
    {
        var band = Enumerable.Range(0, 10)
            .Select(i => Quaternion.Euler(i % 2 == 0 ? 26.57f : -26.57f, i * 36, 0) * Vector3.forward).ToArray();
        var triangles = Enumerable.Range(0, 10).SelectMany(i => new Vector3[][]
        {
            [band[i], band[(i + 1) % 10], band[(i + 2) % 10]],
            [band[i], band[(i + 2) % 10], i % 2 == 0 ? Vector3.down : Vector3.up],
        });
        return Shape.Join(
            (isFine ? triangles.SelectMany(Quarter) : triangles).Select(each => Face(color, each).FacingOut()))
            .Jittered(roughness, seed).Scaled(radius);

        static Vector3[][] Quarter(Vector3[] t)
        {
            Vector3 a = (t[0] + t[1]).normalized, b = (t[1] + t[2]).normalized, c = (t[2] + t[0]).normalized;
            return [[t[0], a, c], [a, t[1], b], [c, b, t[2]], [a, b, c]];
        }
    }

    /// <summary>A closed skin over rings of equally many points. It has no lids if it ends where it began.</summary>
    public static Shape Loft(Color color, params Vector3[][] rings)
    {
        int sides = rings[0].Length;
        var skin = Repeat((rings.Length - 1) * sides, i =>
        {
            var (low, high, side, next) = (rings[i / sides], rings[i / sides + 1], i % sides, (i + 1) % sides);
            return Face(color, [.. new[] { low[side], low[next], high[next], high[side] }.Distinct()]);
        });
        if (rings[0].SequenceEqual(rings[^1])) return skin.FacingOut();

        return (skin + Lid(color, rings[0]).InsideOut() + Lid(color, rings[^1])).FacingOut();
    }

    /// <summary>An outline in x and y, which may be concave, given a depth along z.</summary>
    public static Shape Extrude(Color color, float depth, params (float x, float y)[] outline) => Loft(
        color,
        [.. outline.Select(point => new Vector3(point.x, point.y, -depth / 2))],
        [.. outline.Select(point => new Vector3(point.x, point.y, depth / 2))]);

    public static Shape Repeat(int count, Func<int, Shape> part) => Shape.Join(Enumerable.Range(0, count).Select(part));

    static Vector3[] Circle(int sides, float radius, Func<Vector2, Vector3> place) =>
    [
        .. Enumerable.Range(0, sides).Select(i => MathF.SinCos(MathF.Tau * (i + 0.5f) / sides))
        .Select(angle => place(new Vector2(angle.Sin, angle.Cos) * radius)),
    ];

    /// <summary>Cuts ears off a ring until what is left is convex.</summary>
    static Shape Lid(Color color, Vector3[] ring)
    {
        List<Vector3> left = [.. ring.Distinct()];
        var normal = left.Select((point, i) => Vector3.Cross(point - left[0], At(i + 1) - left[0]))
            .Aggregate(Vector3.Add);
        var lid = Shape.empty;
        while (Enumerable.Range(0, left.Count).Any(i => Turn(At(i - 1), At(i), At(i + 1)) < 0))
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(At(i - 1), At(i), At(i + 1)));
            lid += Face(color, At(ear - 1), At(ear), At(ear + 1));
            left.RemoveAt(ear);
        }

        return left.Count < 3 ? lid : lid + Face(color, [.. left]);

        Vector3 At(int i) => left[(i + left.Count) % left.Count];

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - b), normal);

        bool IsEar(Vector3 a, Vector3 b, Vector3 c) => Turn(a, b, c) > 0 && !left.Except([a, b, c])
            .Any(point => Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0);
    }
}
