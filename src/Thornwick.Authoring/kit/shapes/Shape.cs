namespace Thornwick.Authoring;

/// <summary>
/// Coloured flat faces, made by <see cref="Solids"/>. Every operation gives a new shape, so that one part can be used
/// many times: <c>(Box(oak, 1, 0.1f, 1).At(0, 1, 0) + leg.At(0.4f, 0, 0).AndMirrored()).ToMesh("Table")</c>.
/// </summary>
public sealed partial class Shape(IEnumerable<Shape.Corner[]> faces)
{
    /// <summary>Convex polygons, clockwise as seen from outside.</summary>
    readonly Corner[][] faces = [.. faces];

    public static Shape empty { get; } = new([]);

    public static Shape operator +(Shape first, Shape second) => Join(first, second);

    public static Shape Join(params IEnumerable<Shape> parts) => new(parts.SelectMany(part => part.faces));

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Warped(point => point + offset);

    /// <summary>About the origin, so turn a part before placing it.</summary>
    public Shape Turned(float yaw, float pitch = 0, float roll = 0) => Turned(Quaternion.Euler(pitch, yaw, roll));

    public Shape Turned(Quaternion turn) => Warped(point => turn * point);

    /// <summary>Points the shape's y axis along a direction.</summary>
    public Shape Pointing(Vector3 direction) => Turned(Quaternion.Between(Vector3.up, direction));

    public Shape Scaled(float scale) => Scaled(scale, scale, scale);

    public Shape Scaled(float x, float y, float z)
    {
        var scaled = Warped(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.InsideOut() : scaled;
    }

    /// <summary>The shape and its mirror image across x = 0.</summary>
    public Shape AndMirrored() => this + Scaled(-1, 1, 1);

    /// <summary>Copies spread evenly round the y axis.</summary>
    public Shape Around(int count) => Join(Enumerable.Range(0, count).Select(i => Turned(360f * i / count)));

    public Shape InsideOut() => new(faces.Select(face => Enumerable.Reverse(face).ToArray()));

    /// <summary>For cloth and leaves, which are seen from both sides.</summary>
    public Shape TwoSided() => this + InsideOut();

    public Shape Warped(Func<Vector3, Vector3> move) => Map(corner => corner with { position = move(corner.position) });

    /// <summary>Moves each point by up to this much. Points that coincide stay together.</summary>
    public Shape Jittered(float amount, int seed = 0) => Warped(point => point + Noise.Offset(point, seed) * amount);

    public Shape Painted(Color color) => Painted((_, _) => color);

    /// <summary>Gives each corner a colour from its position and its present colour.</summary>
    public Shape Painted(Func<Vector3, Color, Color> paint) =>
        Map(corner => corner with { color = paint(corner.position, corner.color) });

    /// <summary>Gives each face one colour from its centre and its present colour, for stripes and patches.</summary>
    public Shape PaintedByFace(Func<Vector3, Color, Color> paint) => new(faces.Select(face =>
    {
        var center = CenterOf(face);
        return Array.ConvertAll(face, corner => corner with { color = paint(center, corner.color) });
    }));

    /// <summary>Makes each face lighter or darker by up to this share.</summary>
    public Shape Mottled(float amount = 0.08f, int seed = 0) =>
        PaintedByFace((center, color) => color.Shaded(1 + Noise.Offset(center, seed).X * amount));

    /// <summary>Darkens towards <paramref name="bottom"/>, where less light would get in.</summary>
    public Shape Grounded(float bottom, float top, float darkest = 0.6f) =>
        Painted((point, color) => color.Shaded(Maths.Lerp(darkest, 1, Maths.InverseLerp(bottom, top, point.Y))));

    /// <summary>At 1 the shape shows its own colour whatever the light; above 1 it is brighter still.</summary>
    public Shape Glowing(float glow = 1) => Map(corner => corner with { glow = glow });

    /// <summary>Moves in the wind: not at all at one height, and by <paramref name="amount"/> at the other.</summary>
    public Shape Swaying(float stillY, float looseY, float amount = 1) =>
        Map(corner => corner with { sway = Maths.InverseLerp(stillY, looseY, corner.position.Y) * amount });

    /// <summary>Blends the light across the edges of the faces that are in the shape so far.</summary>
    public Shape Smooth() => Map(corner => corner with { isSmooth = true });

    /// <summary>Marks detail that lies flat on a larger face, and so need not be drawn into the shadows.</summary>
    public Shape AsTrim() => Map(corner => corner with { isTrim = true });

    /// <summary>Has a plainer shape stand in for this one in the mesh that is seen from afar.</summary>
    public Shape OrFromAfar(Shape plain) =>
        Map(corner => corner with { sight = Sight.Near }) + plain.Map(corner => corner with { sight = Sight.Far });

    /// <summary>The shape with its stand-ins in place of their originals; none if it has no such parts.</summary>
    public Shape? FromAfar() => faces.All(face => face[0].sight == Sight.Always) ? null : new(faces
        .Where(face => face[0].sight != Sight.Near)
        .Select(face => Array.ConvertAll(face, corner => corner with { sight = Sight.Always })));

    public Shape Textured(Func<Vector3, Vector2> uvAt) => Map(corner => corner with { uv = uvAt(corner.position) });

    public Shape OnBone(int bone) => Weighted(_ => BoneWeight.Of(bone));

    /// <summary>Follows one bone at one point, the other at the other, and both in between, as at a knee.</summary>
    public Shape BetweenBones(int first, Vector3 firstAt, int second, Vector3 secondAt) => Weighted(point =>
    {
        float t = Vector3.Dot(point - firstAt, secondAt - firstAt) / Vector3.DistanceSquared(firstAt, secondAt);
        return BoneWeight.Between(first, second, Maths.Clamp01(t));
    });

    public Shape Weighted(Func<Vector3, BoneWeight> weigh) =>
        Map(corner => corner with { skin = weigh(corner.position) });

    /// <summary>Turns a closed shape's faces outwards, whichever way they were wound.</summary>
    internal Shape FacingOut() =>
        faces.Sum(face => Vector3.Dot(face[0].position, AreaOf(face))) < 0 ? InsideOut() : this;

    static Vector3 CenterOf(Corner[] face) =>
        face.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.position) / face.Length;

    /// <summary>Along the face's normal, and twice as long as the face is large.</summary>
    static Vector3 AreaOf(Corner[] face)
    {
        Vector3 area = default, origin = face[0].position;
        for (int i = 2; i < face.Length; i++)
            area += Vector3.Cross(face[i - 1].position - origin, face[i].position - origin);
        return area;
    }

    Shape Map(Converter<Corner, Corner> change) => new(faces.Select(face => Array.ConvertAll(face, change)));

    public enum Sight { Always, Near, Far }

    public readonly record struct Corner(Vector3 position, Color color)
    {
        public Vector2 uv { get; init; }
        public float glow { get; init; }
        public float sway { get; init; }
        public bool isSmooth { get; init; }
        public bool isTrim { get; init; }
        public Sight sight { get; init; }
        public BoneWeight? skin { get; init; }
    }
}
