namespace Thornwick.Authoring;

/// <summary>A forecourt, and behind it a maze on a grid of seven metres, with a gate in its far side.</summary>
public sealed class HedgeMazePlace(ContentSet content) : StagePlace(content)
{
    /// <summary>
    /// Metres across the way into the maze. The alleys' fight begins just inside it, and a hero who turns there along
    /// the alley, anywhere near the paving, has the camera pass the hedges' ends with room to spare rather than graze
    /// them.
    /// </summary>
    const float MazeMouth = 11.2f;

    /// <summary>
    /// The line of the maze's front hedge. The alley behind it, where the alleys' fight begins, is wider than the rest,
    /// so that a hero who fights along it has room behind for the camera on either side, even with the camera over
    /// the shoulder nearer the hedge.
    /// </summary>
    const float Front = -9.5f;

    /// <summary>
    /// The line of the forecourt's near hedge, well behind the fight, so that a hero pushed back towards the entry
    /// still has open ground behind them.
    /// </summary>
    const float Near = -31.5f;

    /// <summary>
    /// The forecourt's side hedges stand this far out, a good way beyond its burrows, so that a hero who chases what
    /// comes out of them towards a side, and turns back to the middle, still has the camera clear of the hedge.
    /// </summary>
    const float Side = 15.5f;

    /// <summary>
    /// The far end of the lane that leads into the forecourt. The lane is long enough for the forecourt's entry to close
    /// well down it, so that a hero fighting by the near hedge, facing the maze, has the camera short of the thorns.
    /// </summary>
    const float Lane = -41.5f;

    /// <summary>
    /// Where the forecourt's exit closes: across the whole front alley, near its far side, rather than in the mouth,
    /// where a hero fighting at the forecourt's far end, facing back, had the camera in the thorns.
    /// </summary>
    const float Closed = -2.6f;

    /// <summary>
    /// The height of the maze's front hedge, well under the camera's line over a hero's head: a hero who backs into a
    /// corner of the mouth or of the forecourt, or turns there along the alley, has the camera behind it along the
    /// line of the hedge, and a full hedge there pressed it against the hero's back. Below the waist, since a hero with
    /// its back to it has the camera over it, and at the waist it hid the hero's legs.
    /// </summary>
    const float Waist = 0.8f;

    /// <summary>
    /// How far down the forecourt's east side hedge its low end runs: past the camera of a hero backed into the front
    /// alley's east pocket, and a lens's reach more.
    /// </summary>
    const float LowEnd = 4.2f;

    /// <summary>
    /// The caps past the forecourt's side hedges' near ends: over the hedge and its leaves, and out past its end as far
    /// as the leaves reach and a lens's reach more.
    /// </summary>
    static readonly Vector3 NearCap = new(2.2f, 3.5f, 1);

    /// <summary>The clear width of the gate's arch, and of the door in it, which spans the borders between.</summary>
    const float GateArch = 7.2f;

    public const float GateDoor = 4.3f;

    public override Spot start { get; } = new(0, 0, -37, 0);
    public override CameraMark postcard { get; } = new(new(-9, 8.5f, -22), new(2, 1.5f, 2));

    public FightArea forecourt { get; } = new()
    {
        center = new(0, 0, -18.5f),
        radius = 7,
        rally = new(0, 0, -23.5f, 0),
        // Well down the lane, behind the start: a hero who backed out of the fight into the lane's mouth had the camera
        // against the thorns when they closed nearer the forecourt.
        entry = new(new(0, 0, -38.5f, 0), 6),
        exit = new(new(0, 0, Closed, 0), 35),
        // Well back from the maze's front hedge, and the side ones well in from the side hedges: a hero who chased
        // what came out of them fought with its back to the hedge.
        spawns =
        [
            new(-6.5f, 0, -16), new(6.5f, 0, -16), new(-2.5f, 0, -15.5f), new(2.5f, 0, -15.5f), new(-5.5f, 0, -22),
            new(5.5f, 0, -22),
        ],
    };

    public FightArea maze { get; } = new()
    {
        center = new(0, 0, -4.8f),
        radius = 3,
        rally = new(0, 0, -4.8f, 90),
        entry = new(new(0, 0, Front, 0), MazeMouth),
        spawns = [new(-14, 0, 3.5f), new(14, 0, 3.5f), new(0, 0, 10.5f), new(-14, 0, 14), new(-7, 0, 7)],
        posts = [new(-15, 0, -5, 70), new(15, 0, 10.5f, 250)],
    };

    /// <summary>
    /// Each at the end of a blind alley. They are the flow's to place, since it lights them. The one in the front alley
    /// stands in the far corner of its pocket, in the low hedges, out of the way of heroes who pass between the alley
    /// and the pocket or fight in it: in the pocket's mouth or its middle, they had the post behind them with the camera
    /// on it.
    /// </summary>
    public Spot[] lanterns { get; } = [new(16.9f, 0, -9.7f, 0), new(0, 0, 3.5f, 0), new(-7, 0, 17.5f, 0)];

    /// <summary>The empty arch in which the flow hangs its gate.</summary>
    public Spot gate { get; } = new(0, 0, 21, 0);

    public Spot[] chests { get; } = [new(14, 0, 18.5f, 180), new(8, 0, 17.5f, 270)];

    public CameraMark[] flight { get; } =
    [
        new(new(13, 14, 4), new(0, 2, 19)),
        new(new(9, 12, -16), new(0, 1, 5)),
        new(new(0.6f, 2.2f, -40), new(0, 2, -7)),
    ];

    protected override Entity[] Pieces() =>
    [
        Dusk.Lighting(sunYaw: 305, lateness: 0.35f), kit.Skyline(62, 2),
        kit.Lawn(40, 72).At(0, 0, -2), kit.Meadow(130, 130).At(0, -0.05f, 0),
        TownKit.Bounds(
            (-3, Lane), (-3, Near), (-Side, Near), (-Side, Front), (-17.5f, Front), (-17.5f, 21), (-3, 21), (-3, 31),
            (3, 31), (3, 21), (17.5f, 21), (17.5f, Front), (Side, Front), (Side, Near), (3, Near), (3, Lane)),
        .. Forecourt(), .. Maze(), .. Paths(),
    ];

    Entity[] Forecourt() =>
    [
        // The lane's hedges are cut down to the waist, as the near hedge is, with the stage's bounds over them: the lane
        // is narrow, and a hero who backed out of the forecourt into its mouth, beside one of them, had the camera
        // pressed into the leaves.
        kit.Hedgerow((-3, Lane), (-3, Near - 1), Waist), kit.Hedgerow((3, Near - 1), (3, Lane), Waist),
        kit.Hedgerow((4, Lane), (-4, Lane), Waist), kit.Hedgerow((-Side, Near), (-Side, Front)),
        // The near hedge is cut down to the waist, as the maze's front hedge is: the Lamplighter, who backs off from
        // what it shoots, came to it by the lane's mouth and had the camera pressed into it for half a second. An
        // unseen wall over it keeps heroes and enemies in.
        .. NearHedge(-Side - 1.5f, -3), .. NearHedge(3, Side + 1.5f),
        // The near hedge's leaves wrap round its ends into the lane, where the camera behind a hero pushed back to the
        // lane's mouth came to rest among them: it stops short of them instead.
        TownKit.Canopy(0.7f, Waist + 0.3f, 1.8f, new(-2.65f, (Waist + 0.3f) / 2, Near - 0.7f)),
        TownKit.Canopy(0.7f, Waist + 0.3f, 1.8f, new(2.65f, (Waist + 0.3f) / 2, Near - 0.7f)),
        // The side hedge's end by the front alley's east pocket is cut down to the waist, its border running on along
        // it: a hero backed into the pocket's corner had the camera go back past the tall end, a hand off its leaves,
        // which filled the lens. The border keeps heroes in the forecourt as far off the tall hedge's end as off its
        // face.
        kit.Hedgerow((Side, Front), (Side, Front - LowEnd), Waist),
        kit.Footing(LowEnd, isLeafy: true).At(Side, 0, Front - LowEnd / 2).Turned(270),
        kit.Hedgerow((Side, Front - LowEnd), (Side, Near)),
        // Camera-only caps past the side hedges' near ends, over the near hedge: a hero backed into the forecourt's
        // near corner had the camera go back over the near hedge and past the tall end, which filled the lens.
        TownKit.Canopy(NearCap.X, NearCap.Y, NearCap.Z, new(-Side - 0.8f, NearCap.Y / 2, Near - 0.2f)),
        TownKit.Canopy(NearCap.X, NearCap.Y, NearCap.Z, new(Side + 0.8f, NearCap.Y / 2, Near - 0.2f)),
        // Low enough for the camera to pass over the dial behind a hero who fights beside it, and to see over it to a
        // hero on its far side: standing as high as a hero's chest, it hid more than half of one beyond it.
        kit.Sundial().At(0, 0, -19).Scaled(0.9f, 0.55f, 0.9f), kit.Hedge(3.5f, Waist, 1).At(-7, 0, Near + 1.2f),
        kit.Hedge(3.5f, Waist, 1).At(7, 0, Near + 1.2f),
        // In the corner of the front alley's east pocket, under the end of the forecourt's tall side hedge: a hero
        // backed into the corner had the hedge's end at the camera. Shallow, for the pocket's lantern to be in reach.
        new Entity("Corner Border").At(Side, 0, Front + 1).Holding(kit.Hedge(2.4f, 0.55f, 0.8f),
            new Entity("Fence").With(TownKit.Block(2.4f, 8, 0.8f)).OnLayer(GameLayer.Barrier).Static()),
        // At the far end of the lane, by the start, beyond its low hedges: where the lane meets the forecourt, a hero
        // pushed back there had the camera against them, and inside the lane, a hero backed against one.
        kit.Topiary(1).At(-5, 0, Lane + 1.2f), kit.Topiary(1).At(5, 0, Lane + 1.2f),
        // Behind the near hedge, out of reach: by the side hedges, a hero fighting beside them backed the camera in,
        // and on the forecourt's side of the near hedge, a hero backed against the post had the camera at its head.
        // Further back than the camera of a hero backed against the near hedge goes over it, and a lens's reach more:
        // nearer, that camera came to rest by the lamp, which filled the lens.
        kit.StreetLantern().At(-9.5f, 0, Near - 4.5f), kit.StreetLantern().At(9.5f, 0, Near - 4.5f),
        kit.Runner(5).At(1.3f - Side, 0, Front - 1.4f).Turned(160),
        kit.Runner(5).At(Side - 1.3f, 0, Front - 1.4f).Turned(200),
        kit.Tree(2).At(-19, 0, -15).Scaled(1.3f), kit.Tree(3).At(19, 0, -21).Scaled(1.2f),
        kit.Weeds(2 * Side - 1, 20.5f, 80, 3).At(0, 0, -19.5f),
        Fireflies(Palette.mana, 2 * Side - 1, 20.5f).At(0, 1.6f, -19.5f),
    ];

    Entity[] Maze() =>
    [
        .. Low(-17.5f, -MazeMouth / 2 - 0.6f, Front), .. Low(MazeMouth / 2 + 0.6f, 17.5f, Front),
        Hedge(-17.5f, 21, -4.3f, 21), Hedge(4.3f, 21, 17.5f, 21),
        // The end of the front alley's pocket is cut down too, where heroes who fought their way into it had the camera
        // pressed into the end. The stage's bounds stand over it.
        Hedge(-17.5f, Front, -17.5f, 21), Hedge(17.5f, Front, 17.5f, 0, Waist), Hedge(17.5f, 0, 17.5f, 21),
        // The front alley's pocket is closed by a hedge that stops short of the grid, leaving the way out of the
        // alley wide: with its end on the grid, heroes who fought in that way had the camera at the end's leaves. The
        // hedge across the alley, west of the way out, is cut down to the waist: heroes who walk along it, to and from
        // the lanterns, have the camera over the shoulder nearer the hedge, and a full hedge there held it in the
        // leaves. So is the hedge that closes the pocket, where heroes who fought at the pocket's mouth, facing back
        // along the alley, had the camera against it.
        .. Low(-10.5f, 3.5f, 0), .. Low(13, 17.5f, 0),
        // The near half of the hedge beside the way out is cut down too: with its end at the way, the camera of a
        // hero in the front alley who faced back to the forecourt came to rest in it.
        .. LowAlongZ(3.5f, 0, 3.5f), Hedge(3.5f, 3.5f, 3.5f, 7), Hedge(-3.5f, 7, 10.5f, 7),
        // The near side of the blind alley with the far lantern is cut down: heroes who fought by the lantern, with
        // their backs to that hedge, had the camera pressed into its leaves.
        Hedge(-10.5f, 7, -10.5f, 14), .. Low(-10.5f, -3.5f, 14), Hedge(-3.5f, 14, -3.5f, 21),
        Hedge(3.5f, 14, 10.5f, 14), Hedge(10.5f, 14, 10.5f, 21),
        // Wider than the door, with its piers behind the borders round the hedges' ends: with them flush with the
        // door, a hero who stood at the door beside a border had a pier's corner at the camera.
        // Wide enough too that the camera of a hero backed against a border beside the door, which goes back into the
        // arch, passes its piers a lens's reach off them.
        gate.Place(kit.Arch(GateArch)), kit.Hedgerow((-3, 22), (-3, 31)), kit.Hedgerow((3, 31), (3, 22)),
        // Camera-only caps past the way out's hedges' near ends, in the arch, as round the maze's hedges' ends.
        TownKit.Canopy(1.9f, 3.5f, 0.9f, new(-3.8f, 1.75f, 21.75f)),
        TownKit.Canopy(1.9f, 3.5f, 0.9f, new(3.8f, 1.75f, 21.75f)),
        // Past the lane's end, where a hero at the end has the camera clear of them. None by the burrow behind the
        // pocket, where heroes who fought what came out of it had the camera on it, nor in the maze's far corner,
        // where one backed against the topiary had it at its head.
        kit.Briar(1.7f).At(0, 0, 34), kit.Topiary().At(-2.4f, 0, 33.4f), kit.StreetLantern().At(5.2f, 0, 26),
        // No briar by the west hedge's footing, where a hero backed against it had the camera at its head.
        kit.Briar(1, 1).At(5.1f, 0, 5.7f),
        kit.Runner(5).At(-16, 0, 7).Turned(150),
        kit.Fir().At(-22, 0, 8).Scaled(1.7f), kit.Fir(1).At(22, 0, 14).Scaled(1.9f),
        kit.Fir(2).At(-9, 0, 27).Scaled(1.6f),
        kit.Tree(1).At(11, 0, 26).Scaled(1.3f), kit.Tower(3, 15, 2).At(-20, 0, 30),
        kit.Weeds(34, 27, 110, 4).At(0, 0, 7), Fireflies(Palette.mana, 34, 28, 20).At(0, 1.8f, 7),
    ];

    /// <summary>Paving runs to every lantern and to the gate, and not to the chests.</summary>
    Entity[] Paths() =>
    [
        Path(0, Lane, 0, -6.6f), Path(-14, -4.8f, 12, -4.8f), Path(-14, -2, -14, 15.2f), Path(-14, 17.5f, -7, 17.5f),
        Path(-11.7f, 3.5f, 0, 3.5f), Path(-7, 5.8f, -7, 8.2f), Path(-7, 10.5f, 0, 10.5f), Path(0, 12.8f, 0, 31),
    ];

    Entity Path(float x0, float z0, float x1, float z1) =>
        kit.Cobbles(x1 - x0 + 2.3f, z1 - z0 + 2.3f).At((x0 + x1) / 2, 0.03f, (z0 + z1) / 2);

    /// <summary>
    /// Stands on a line of the grid, and runs on at both ends to close the corners. Its leaves stand out past the
    /// solid, most of all round an end, where a camera that swings past the corner would otherwise come to rest
    /// among them; so each end has a cap that only the camera minds, as far out as the leaves reach and a little more.
    /// A low hedge's cap goes no further: in the gaps between hedges, a wider cap would pull the camera in where the
    /// hedge itself does not. A tall hedge's cap reaches a lens's reach out from its faces, over its borders, and back
    /// along them as far as the camera of a hero backed against its end border goes: beside the border, that camera
    /// went back along the face a hand off the leaves, which filled the lens.
    /// </summary>
    Entity Hedge(float x0, float z0, float x1, float z1, float height = 3.2f)
    {
        const float Reach = 0.6f, Across = 1.9f, Along = 0.9f, Over = 0.3f, Inward = 0.1f, Outward = 0.35f;
        bool isAlongZ = x0 == x1;
        var hedge = isAlongZ
            ? kit.Hedgerow((x0 + 0.8f, z0 - Reach), (x1 + 0.8f, z1 + Reach), height, bordersBoth: true)
            : kit.Hedgerow((x0 - Reach, z0 - 0.8f), (x1 + Reach, z1 - 0.8f), height, bordersBoth: true);
        bool isTall = height >= 2;
        float length = MathF.Abs(x1 - x0 + z1 - z0) + 2 * Reach;
        float back = isTall ? MathF.Min(FaceBack, length / 2) : Along - Outward;
        float across = isTall ? Thickness + 2 * FaceReach : Across, along = back + Outward, capHeight = height + Over;
        var (size, step) = isAlongZ ? (new Vector3(across, capHeight, along), new Vector3(0, 0, 1))
            : (new Vector3(along, capHeight, across), new Vector3(1, 0, 0));
        var start = new Vector3(x0, capHeight / 2, z0) - step * Reach;
        var end = new Vector3(x1, capHeight / 2, z1) + step * Reach;
        float inward = isTall ? (back - Outward) / 2 : Inward;
        var whole = new Entity("Hedge").Holding(hedge,
            TownKit.Canopy(size.X, size.Y, size.Z, start + step * inward),
            TownKit.Canopy(size.X, size.Y, size.Z, end - step * inward));
        float border = MathF.Min(back + BorderPast, length / 2);
        return isTall ? whole.Holding(EndBorder(start with { Y = 0 }, -step, border, isAlongZ),
            EndBorder(end with { Y = 0 }, step, border, isAlongZ)) : whole;
    }

    /// <summary>
    /// A tall hedge's thickness, how far its caps reach out from its faces and back along them, and how much further
    /// back its end borders run on beside the caps: a hero backed against the side border just past a cap's end had
    /// the cap's corner at its head.
    /// </summary>
    const float Thickness = 1.6f, FaceReach = 0.45f, FaceBack = 2, BorderPast = 1;

    /// <summary>
    /// A low clipped border round the end of a tall hedge, as deep as the borders along its sides and past its cap,
    /// with an unseen wall over it: the side borders stop at the end, and a hero who stood by the end, beside them,
    /// had the cap at its head and the camera stopped there. Beside the cap it stands out past the side borders as far
    /// as the cap stands out from the faces, so that a hero backed against it keeps a footing's room to the cap.
    /// </summary>
    Entity EndBorder(Vector3 end, Vector3 outward, float back, bool isAlongZ)
    {
        const float Out = 1.55f, Height = 0.55f, Footing = 1.2f;
        const float Across = Thickness + 2 * (Footing + FaceReach);
        var middle = end + outward * ((Out - back) / 2);
        var (width, depth) = isAlongZ ? (Across, Out + back) : (Out + back, Across);
        return new Entity("End Border").At(middle).Holding(
            kit.Hedge(Across, Height, Out + back).Turned(isAlongZ ? 0 : 90),
            new Entity("Fence").With(TownKit.Block(width, 8, depth)).OnLayer(GameLayer.Barrier).Static());
    }

    /// <summary>A stretch of the forecourt's near hedge cut down to the waist, with an unseen wall over it.</summary>
    Entity[] NearHedge(float x0, float x1) =>
    [
        kit.Hedgerow((x0, Near), (x1, Near), Waist),
        new Entity("Fence").At((x0 + x1) / 2, 0, Near).With(TownKit.Block(x1 - x0, 8, 1.2f))
            .OnLayer(GameLayer.Barrier).Static(),
    ];

    /// <summary>
    /// A hedge along x cut down to the waist, from x0 to x1. An unseen wall over it keeps heroes and enemies from
    /// jumping across, and lets the camera and shots pass.
    /// </summary>
    Entity[] Low(float x0, float x1, float z) =>
    [
        Hedge(x0, z, x1, z, Waist),
        new Entity("Fence").At((x0 + x1) / 2, 0, z).With(TownKit.Block(x1 - x0 + 1.2f, 8, 1.2f))
            .OnLayer(GameLayer.Barrier).Static(),
    ];

    /// <summary>The same along z, from z0 to z1.</summary>
    Entity[] LowAlongZ(float x, float z0, float z1) =>
    [
        Hedge(x, z0, x, z1, Waist),
        new Entity("Fence").At(x, 0, (z0 + z1) / 2).With(TownKit.Block(1.2f, 8, z1 - z0 + 1.2f))
            .OnLayer(GameLayer.Barrier).Static(),
    ];
}
