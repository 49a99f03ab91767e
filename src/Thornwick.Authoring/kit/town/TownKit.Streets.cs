namespace Thornwick.Authoring;

// Lines are given as (x, z) on the ground, and walked with the open side on the right hand.
public sealed partial class TownKit
{
    /// <summary>Houses shoulder to shoulder, with their fronts on a line.</summary>
    public Entity Frontage((float x, float z) from, (float x, float z) to, int variant, float houseWidth = 7.5f)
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
                        .OnLayer(GameLayer.Barrier).Static());
        });
    }

    /// <summary>A wall with its face on a line.</summary>
    public Entity Rampart((float x, float z) from, (float x, float z) to, float height = 4.5f) =>
        Along("Rampart", from, to, 9, (length, _) => Wall(length, height).At(0, 0, -0.5f));

    /// <summary>A hedge with its face on a line.</summary>
    public Entity Hedgerow((float x, float z) from, (float x, float z) to, float height = 3.2f) =>
        Along("Hedgerow", from, to, 8, (length, _) => Hedge(length + 0.2f, height, 1.6f).At(0, 0, -0.8f));

    /// <summary>Unseen walls that keep characters inside an outline, which runs clockwise as seen from above.</summary>
    public static Entity Bounds(params (float x, float z)[] outline) => new Entity("Bounds")
        .Holding(outline.Select((corner, i) => Along("Side", corner, outline[(i + 1) % outline.Length], float.MaxValue,
            (length, _) => new Entity("Wall").At(0, -1, 0).With(Block(length, 16, 0.6f, z: -0.3f)))))
        .OnLayer(GameLayer.Barrier).Static();

    /// <summary>Crates and a barrel, chest high: something to fight round.</summary>
    public Entity Stores(int variant = 0) => new Entity("Stores").Holding(
        Crate(1.2f).Turned(variant * 7),
        Crate(0.7f, 1).At(0.2f, 0, 1.05f).Turned(30 + variant * 20),
        variant % 2 == 0 ? Barrel().At(1.1f, 0, 0.2f) : Crate(0.7f, 1).At(-1, 0, 0.15f).Turned(-12)).Static();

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
