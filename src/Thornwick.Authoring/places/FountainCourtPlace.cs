namespace Thornwick.Authoring;

/// <summary>The middle of the maze: an avenue of pillars, and an eight-sided court round a fountain.</summary>
public sealed class FountainCourtPlace(ContentSet content) : StagePlace(content)
{
    const float Half = 14, Side = 6, DaisHeight = 1, NearHedgeHeight = 4.6f;

    /// <summary>
    /// The court reaches further to the west and east than to the south and north, with its slanting sides moved out
    /// with them, so that a hero who fights by a side hedge, facing back into the court, still has the camera clear.
    /// </summary>
    const float Wide = 16, Corner = Wide - Half + Side;

    /// <summary>Further from the maze than the fog lets one see, as the two share a stage.</summary>
    static readonly Vector3 origin = new(0, 0, 240);

    public override Spot start { get; } = new(origin + new Vector3(0, 0, -29), 0);
    public override CameraMark postcard { get; } = new(origin + new Vector3(-6, 3, -11), origin + Vector3.up * 2);

    public FightArea court { get; } = new()
    {
        center = origin + new Vector3(0, 0, -4.5f),
        radius = 7,
        rally = new(origin + new Vector3(0, 0, -10), 0),
        entry = new(new(origin + new Vector3(0, 0, -14.6f), 0), 8),
        // The side ones well in from the side hedges, towards which a hero who chased what came out of them ran.
        spawns = [.. new Vector3[] { new(-6.5f, 0, -2), new(6.5f, 0, -2), new(-3, 0, 10), new(3, 0, 10), new(0, 0, 7) }
            .Select(point => origin + point)],
        posts = [new(origin + new Vector3(-9, DaisHeight, 9), 150), new(origin + new Vector3(9, DaisHeight, 9), 210)],
    };

    /// <summary>With the fountain behind it.</summary>
    public Spot podium { get; } = new(origin + new Vector3(0, 0, -5), 180);

    public Spot chest { get; } = new(origin + new Vector3(0, 0, 12.4f), 180);

    protected override Entity[] Pieces() =>
    [
        new Entity("Fountain Court").At(origin).Holding(
        [
            Dusk.Lighting(sunYaw: 320, lateness: 0.55f), kit.Skyline(58, 3),
            kit.Lawn(38, 56).At(0, 0, -10), kit.Meadow(130, 130).At(0, -0.05f, 0),
            TownKit.Bounds(outline),
            .. Enumerable.Range(0, outline.Length).Select(OuterHedge),
            .. Avenue(), .. Court(), .. Corners(),
        ]),
    ];

    /// <summary>
    /// The sides of <see cref="outline"/> whose hedges are cut down to the waist, well under the camera's line over a
    /// hero's head: the west and east ones, and the far one behind the chest. Heroes who chased what came out of the
    /// side burrows, or backed off to the chest, had the camera pressed into a full hedge there. The court's bounds
    /// keep heroes and enemies in over them.
    /// </summary>
    static readonly int[] lowSides = [3, 5, 7];

    const float Waist = 1.1f;

    /// <summary>
    /// The hedge along one side of <see cref="outline"/>: low on <see cref="lowSides"/>, and on the near side beside
    /// the way in taller than the lanterns hung on it.
    /// </summary>
    Entity OuterHedge(int side)
    {
        var (from, to) = (outline[side], outline[(side + 1) % outline.Length]);
        bool isNear = from.z == -Half && to.z == -Half;
        if (lowSides.Contains(side)) return kit.Hedgerow(from, to, Waist);

        var hedge = kit.Hedgerow(from, to, isNear ? NearHedgeHeight : 3.2f);
        int count = outline.Length;
        if (lowSides.Contains((side + count - 1) % count)) hedge = hedge.Holding(EndCap(to, from, isOnLeft: false));
        if (lowSides.Contains((side + 1) % count)) hedge = hedge.Holding(EndCap(from, to, isOnLeft: true));
        return hedge;
    }

    /// <summary>
    /// A cap that only the camera minds, past the end of a tall hedge where a low one goes on from it: a hero backed
    /// into the corner beside it had the camera go back over the low hedge and past the tall end, whose leaves then
    /// filled the lens. It stands out past the end as far as the leaves reach and a lens's reach more. The hedge stands
    /// on the left of its line, walked from the start to the end of its side of the outline.
    /// </summary>
    static Entity EndCap((float x, float z) from, (float x, float z) end, bool isOnLeft)
    {
        const float Thickness = 1.6f, Past = 0.7f, Back = 0.3f, Beside = 0.15f, Height = 3.5f;
        var along = new Vector3(end.x - from.x, 0, end.z - from.z).normalized;
        float yaw = MathF.Atan2(along.X, along.Z) * Maths.ToDegrees;
        return new Entity("End Cap").At(end.x, 0, end.z).Turned(yaw).Holding(TownKit.Canopy(Thickness + 2 * Beside,
            Height, Past + Back, new((isOnLeft ? -1 : 1) * Thickness / 2, Height / 2, (Past - Back) / 2)));
    }

    static (float x, float z)[] outline =>
    [
        (-4, -34), (-4, -Half), (-Corner, -Half), (-Wide, -Side), (-Wide, Side), (-Corner, Half), (Corner, Half),
        (Wide, Side), (Wide, -Side), (Corner, -Half), (4, -Half), (4, -34),
    ];

    /// <summary>
    /// Low clipped borders, with unseen walls over them, in the corners where a hedge that stands over heads meets a
    /// low one or the avenue's mouth: the tall hedge's footing stops at the corner, and a hero who backed into it along
    /// the low side had the tall hedge's end at the camera.
    /// </summary>
    Entity[] Corners() =>
    [
        Border(-Wide + 0.6f, -Side + 0.9f, 1.2f, 1.8f), Border(-Wide + 0.6f, Side - 0.9f, 1.2f, 1.8f),
        Border(Wide - 0.6f, -Side + 0.9f, 1.2f, 1.8f), Border(Wide - 0.6f, Side - 0.9f, 1.2f, 1.8f),
        Border(-Corner + 0.9f, Half - 0.6f, 1.8f, 1.2f), Border(Corner - 0.9f, Half - 0.6f, 1.8f, 1.2f),
        // Those by the avenue's mouth run further into the court than the near hedges' footings: a hero backed into
        // the corner from the mouth, looking down past the near hedge, had the camera go back along its face a hand off
        // its leaves.
        Border(-3.4f, -Half + 0.8f, 1.2f, 1.6f), Border(3.4f, -Half + 0.8f, 1.2f, 1.6f),
    ];

    Entity Border(float x, float z, float alongX, float alongZ) => new Entity("Corner Border").At(x, 0, z).Holding(
        kit.Hedge(alongX, 0.55f, alongZ),
        new Entity("Fence").With(TownKit.Block(alongX, 8, alongZ)).OnLayer(GameLayer.Barrier).Static());

    Entity[] Avenue() =>
    [
        kit.Cobbles(3.5f, 27).At(0, 0.03f, -20.5f),
        .. Enumerable.Range(0, 6).Select(i => Plinth(kit.Pillar(4.2f)).At(i % 2 * 6.6f - 3.3f, 0, -26 + i / 2 * 5)),
        .. Enumerable.Range(0, 3).Select(i => kit.Bunting(new(-3.3f, 4.3f, -26 + i * 5), new(3.3f, 4.3f, -26 + i * 5))),
        kit.WallLantern().At(-2.9f, 0, -21).Turned(90), kit.WallLantern().At(2.9f, 0, -16).Turned(270),
    ];

    /// <summary>
    /// A pillar of the avenue on a broad step, knee high, with an unseen wall over it: a hero who walked the avenue with
    /// its back to a bare pillar had the camera stopped at its head. The wall stands a little out from the step on
    /// every side, since a hero backed against it square across the avenue had the camera stopped at the pillar so
    /// near that the view's foot cut away over half of the tall hero's silhouette.
    /// </summary>
    Entity Plinth(Entity pillar)
    {
        const float Width = 2.9f, Height = 0.4f, Fence = 3.2f;
        return new Entity("Plinth").Holding(pillar,
            kit.Piece($"Plinth {Width}", () => Solids.Box(TownColors.stone.Shaded(0.85f), Width, Height, Width, 0.04f)
                .Mottled(0.1f).At(0, Height / 2, 0), TownKit.Block(Width, Height, Width)),
            new Entity("Fence").With(TownKit.Block(Fence, 8, Fence)).OnLayer(GameLayer.Barrier).Static());
    }

    Entity[] Court() =>
    [
        kit.Cobbles(14, 14).At(0, 0.03f, 0), kit.Fountain(),
        Dais(-1), Dais(1),
        kit.Hedge(3.5f, 1.1f, 1).At(-10.2f, 0, -10.2f).Turned(45),
        kit.Hedge(3.5f, 1.1f, 1).At(10.2f, 0, -10.2f).Turned(-45),
        // On the near hedge rather than on posts in front of it, where heroes fighting by the way in backed into them.
        kit.WallLantern().At(-5.4f, 0, -Half), kit.WallLantern().At(5.4f, 0, -Half),
        // Behind the far hedge, past the reach of the camera of a hero by the chest: in front of the hedge, flanking
        // the chest, they stood by the camera of a hero who fought there.
        kit.StreetLantern().At(-2.5f, 0, 18), kit.StreetLantern().At(2.5f, 0, 18),
        // Clumps low enough for the camera to pass over: a hero who chased what came out of the side burrows turned
        // back with them behind it.
        kit.Briar(0.6f).At(-15.2f, 0, 6.6f), kit.Briar(0.6f, 1).At(15.2f, 0, 6.6f),
        kit.Runner(5).At(-14.9f, 0, 6.4f).Turned(150), kit.Runner(5).At(14.9f, 0, 6.4f).Turned(210),
        kit.House(4, 12, 7, 3).At(0, 0, 22).Turned(180), kit.Tower(2.4f, 11, 3).At(-8.5f, 0, 20),
        kit.Tower(2.4f, 11, 3).At(8.5f, 0, 20), kit.Creeper(15).At(4, 0, 18).Turned(180),
        kit.Creeper(12, -1).At(-6, 0, 17.5f).Turned(180),
        // Beyond the reach of the camera over the low side hedges.
        kit.Tree(1).At(-21, 0, 6).Scaled(1.4f), kit.Tree(3).At(21, 0, 3).Scaled(1.4f),
        kit.Fir().At(-15, 0, -16).Scaled(1.7f), kit.Fir(1).At(14, 0, -18).Scaled(1.8f),
        kit.Weeds(26, 26, 100, 5), Fireflies(Palette.mana, 26, 26, 20).At(0, 1.8f, 0),
    ];

    Entity Dais(int side) => new Entity("Dais").At(9 * side, 0, 9).Turned(45 * side).Holding(
        kit.Terrace(6, DaisHeight, 5.6f), kit.Ramp(3, DaisHeight, 3).At(0, 0, -4.3f));
}
