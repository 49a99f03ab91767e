namespace Thornwick.Authoring;

// Lines are given as (x, z) on the ground, and walked with the open side on the right hand.
public sealed partial class TownKit
{
    /// <summary>Houses shoulder to shoulder, with their fronts on a line, and a footing along them.</summary>
    public Entity Frontage((float x, float z) from, (float x, float z) to, int variant, float houseWidth = 7.5f,
        float footing = FootingDepth)
    {
        const float Depth = 6;
        return Along("Frontage", from, to, houseWidth, (width, i) =>
        {
            float setBack = Noise.Range(0.05f, 0.45f, i, variant);
            return House(variant + i, width - 0.3f, Depth, (variant + i) % 4 == 0 ? 3 : 2)
                .At(0, 0, -Depth / 2 - setBack)
                .Holding(
                    Piece($"Party Wall {width}", () => Solids.Box(TownColors.mortar, width, 5, 1).At(0, 2.5f, 0),
                        Block(width, 5, 1)),
                    // The houses stand a little in and out of the line, and a hero who walked along them caught on
                    // every step between two fronts: bodies meet one flush face on the line instead. The camera
                    // still goes back to the house itself, since a hero with its back to the houses needs that room.
                    new Entity("Face").With(Block(width, Storey, setBack + 0.1f, z: Depth / 2 + (setBack - 0.1f) / 2))
                        .OnLayer(GameLayer.Barrier).Static())
                .Holding(Footing(width, isLeafy: false, footing).At(0, 0, Depth / 2 + setBack));
        });
    }

    /// <summary>A wall with its face on a line, and a footing along a wall that stands over heads.</summary>
    public Entity Rampart((float x, float z) from, (float x, float z) to, float height = 4.5f,
        float footing = FootingDepth) =>
        Along("Rampart", from, to, 9, (length, _) => height < TallFace
            ? Wall(length, height).At(0, 0, -0.5f)
            : new Entity("Footed Wall").Holding(Wall(length, height).At(0, 0, -0.5f),
                Footing(length, isLeafy: false, footing)));

    /// <summary>
    /// A hedge with its face on a line, and a low border along a hedge that stands over heads: on its open side, or on
    /// both where heroes walk on either side of it.
    /// </summary>
    public Entity Hedgerow(
        (float x, float z) from, (float x, float z) to, float height = 3.2f, bool bordersBoth = false) =>
        Along("Hedgerow", from, to, 8, (length, _) =>
        {
            var hedge = Hedge(length + 0.2f, height, 1.6f).At(0, 0, -0.8f);
            if (height < TallFace) return hedge;

            var bordered = new Entity("Bordered Hedge").Holding(hedge, Footing(length, isLeafy: true));
            return bordersBoth ? bordered.Holding(Footing(length, isLeafy: true).At(0, 0, -1.6f).Turned(180)) : bordered;
        });

    /// <summary>The height from which a face at a hero's back leaves the camera no way over it.</summary>
    const float TallFace = 2;

    /// <summary>
    /// How far out from a tall face its footing keeps a hero's back, and how high it stands. A face right at the
    /// hero's back stops the camera at the hero's head, from where no view shows the hero; with a metre and more between
    /// them the camera shows the hero from the knees up, looking over a footing low enough to leave it the room.
    /// </summary>
    const float FootingDepth = 1.2f, FootingHeight = 0.45f;

    /// <summary>
    /// How far out a footing keeps a hero's back where it fights with its back to the face and looks a little up, as
    /// far as a stall's goods keep it: with the camera stopped at the face, a footing's depth left about 1.4 m between
    /// the camera and the pivot, where a hero that looked ten degrees up, or strafed along the face side-on to the
    /// camera, stood with its legs below the view's foot and less than half of it showing.
    /// </summary>
    public const float FightingFooting = StallStandoff;

    /// <summary>
    /// A stone bench, or a clipped border, along the foot of a tall face on the open side of its line, with an unseen
    /// wall over it that keeps heroes and enemies off it. It runs along x and out towards +z from its origin.
    /// </summary>
    public Entity Footing(float length, bool isLeafy = false, float depth = FootingDepth)
    {
        var footing = isLeafy
            ? Hedge(length, FootingHeight + 0.1f, depth).At(0, 0, depth / 2)
            : Piece(depth == FootingDepth ? $"Footing {length}" : $"Footing {length} {depth}", () => Solids.Box(TownColors.stone.Shaded(0.85f), length,
                    FootingHeight, depth, 0.04f).Mottled(0.1f).At(0, FootingHeight / 2, depth / 2),
                Block(length, FootingHeight, depth, z: depth / 2));
        return footing.Holding(new Entity("Fence").With(Block(length, 8, depth, z: depth / 2))
            .OnLayer(GameLayer.Barrier).Static());
    }

    /// <summary>Unseen walls that keep characters inside an outline, which runs clockwise as seen from above.</summary>
    public static Entity Bounds(params (float x, float z)[] outline) => new Entity("Bounds")
        .Holding(outline.Select((corner, i) => Along("Side", corner, outline[(i + 1) % outline.Length], float.MaxValue,
            (length, _) => new Entity("Wall").At(0, -1, 0).With(Block(length, 16, 0.6f, z: -0.3f)))))
        .OnLayer(GameLayer.Barrier).Static();

    /// <summary>
    /// Crates and a barrel, chest high: something to fight round. Over them, from a hero's back against them, the
    /// camera saw the crates before the hero's legs and the barrel's reach before its head, so heroes are kept off,
    /// and a footing's room out from the barrel's reach too, which stands out past the crates at the side.
    /// </summary>
    public Entity Stores(int variant = 0) => new Entity("Stores").Holding(
        Crate(1.2f).Turned(variant * 7),
        Crate(0.7f, 1).At(0.2f, 0, 1.05f).Turned(30 + variant * 20),
        variant % 2 == 0 ? Barrel().At(1.1f, 0, 0.2f) : Crate(0.7f, 1).At(-1, 0, 0.15f).Turned(-12),
        Standoff(3.4f, 2.1f, new(0.05f, 0, 0.35f), Wares.Stock)).Static();

    /// <summary>A thick vine that climbs whatever stands behind its origin, and leans to one side.</summary>
    public Entity Creeper(float height, float lean = 1) => ThornVine(
        height * 0.045f, new(0, -0.2f, 0.5f), new(-0.1f * lean * height, height * 0.25f, 0.3f),
        new(0.2f * lean * height, height * 0.5f, 0.6f), new(0.08f * lean * height, height * 0.78f, 0.7f),
        new(0.35f * lean * height, height, 0.3f));

    /// <summary>A vine that snakes over the ground towards +z, low enough to walk across.</summary>
    public Entity Runner(float length) => ThornVine(
        0.17f, Vector3.Zero, new(0.5f, 0.22f, length * 0.25f), new(-0.4f, 0.03f, length * 0.5f),
        new(0.4f, 0.16f, length * 0.78f), new(0, 0.35f, length));

    /// <summary>Fills a line with equal parts of about one length, each facing the open side.</summary>
    static Entity Along(
        string name, (float x, float z) from, (float x, float z) to, float partLength, Func<float, int, Entity> part)
    {
        var (start, span) = (new Vector3(from.x, 0, from.z), new Vector3(to.x - from.x, 0, to.z - from.z));
        int count = Math.Max(1, Maths.RoundToInt(span.Length() / partLength));
        float length = MathF.Round(span.Length() / count, 2), yaw = MathF.Atan2(span.X, span.Z) * Maths.ToDegrees + 90;
        return new Entity(name).Holding(Enumerable.Range(0, count).Select(i => new Entity($"{name} {i}")
            .At(start + span * ((i + 0.5f) / count)).Turned(yaw).Holding(part(length, i)))).Static();
    }
}
