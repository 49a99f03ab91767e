namespace Thornwick.Authoring;

/// <summary>The road from the woods crosses the moat, and passes between two towers into the gate yard.</summary>
public sealed class GatehousePlace(ContentSet content) : StagePlace(content)
{
    public override Spot start { get; } = new(0, 0, -28, 0);
    public override CameraMark postcard { get; } = new(new(-6, 2, -27), new(0, 5, -6));

    /// <summary>How far the camera's reach stands out from the ends of the yard's south wall into the passage.</summary>
    const float EndReach = 0.3f;

    /// <summary>How far the camera's reach stands out from the yard's walls where a camera would go back along them.
    /// </summary>
    const float FaceReach = 0.45f;

    /// <summary>How far the camera's reach stands out from the gate's towers.</summary>
    const float TowerReach = 0.3f;

    /// <summary>
    /// The face of the yard's south wall, the ends of the wall by the passage and of the yard, and the yard's bounds
    /// along it: a footing's depth off the face and as much more as the camera's reach stands out from it.
    /// </summary>
    const float Face = -6.1f, Passage = 3.8f, Side = 11, South = -5 + FaceReach;

    /// <summary>The near end of the bridge, which nobody can pass by.</summary>
    public Spot bridge { get; } = new(0, 0, -16, 0);

    /// <summary>The far end of the passage under the outer arch, where the yard opens out.</summary>
    public Spot gate { get; } = new(0, 0, -7, 0);

    /// <summary>The yard from the passage's end to the north gate, wall to wall: its middle and its size.</summary>
    public (Vector3 middle, Vector3 size) pastTheGate { get; } = (new(0, 0, 7.5f), new(22, 2.5f, 25));

    public FightArea yard { get; } = new()
    {
        center = new(0, 0, 5),
        radius = 5,
        rally = new(0, 0, -1, 0),
        entry = new(new(0, 0, -9.5f, 0), 5),
        // Three, six metres apart on a bow round the yard's middle, so that a hero who has come up to one has the
        // others at its sides rather than at its back, and one who fights at a burrow facing another has the third
        // well off the camera's line rather than under the camera: what climbs out of it comes at the hero's side.
        // The middle one stands 7.5 m off the north wall, since a hero fighting there turns its back to the wall as
        // often as not.
        spawns = [new(-6, 0, 10.5f), new(0, 0, 12.5f), new(6, 0, 10.5f)],
    };

    /// <summary>
    /// Where a watchstone rises, behind the middle burrow, looking back down the yard: some metres clear of the step
    /// before the shut gate, since a hero may come up to it.
    /// </summary>
    public Spot gateGuard { get; } = new(0, 0, 15.5f, 180);

    /// <summary>From high over the walls down to behind the start.</summary>
    public CameraMark[] flight { get; } =
    [
        new(new(9, 13, -22), new(0, 7, 18)),
        new(new(4, 6, -27), new(0, 5, -6)),
        new(new(0.6f, 2.2f, -31), new(0, 2, -6)),
    ];

    protected override Entity[] Pieces() =>
    [
        Dusk.Lighting(sunYaw: 40),
        kit.Skyline(62, 1).At(0, 0, 6).Set(KeepNorthernHalf),
        TownKit.Bounds(
            (-9, -39), (-9, -16), (-2.4f, -16), (-2.4f, South), (-11, South), (-11, 20), (11, 20), (11, South),
            (2.4f, South), (2.4f, -16), (9, -16), (9, -39)),
        .. Road(), .. Moat(), .. Yard(),
    ];

    /// <summary>The town lies behind its wall; on this side there are only woods.</summary>
    static void KeepNorthernHalf(Entity skyline)
    {
        foreach (var sector in skyline.FindAllInChildren<MeshRenderer>()[2..6]) sector.entity.isActive = false;
    }

    Entity[] Road() =>
    [
        kit.Lawn(32, 32).At(0, 0, -31), kit.Cobbles(4.4f, 32).At(0, 0.03f, -31), kit.Meadow(200, 90).At(0, -0.05f, -60),
        kit.Fence((-9, -39), (-9, -16)), kit.Fence((9, -16), (9, -39)), kit.Fence((9, -39), (-9, -39)),
        kit.Fence((-9, -16), (-2.6f, -16)), kit.Fence((2.6f, -16), (9, -16)),
        kit.Cart().At(4.8f, 0, -24).Turned(205), kit.Stores().At(6.8f, 0, -21.5f).Turned(40),
        kit.Rock().At(-6.5f, 0, -27), kit.Rock(0.5f, 1).At(-5.4f, 0, -26.2f), kit.Bush().At(-7.4f, 0, -18),
        kit.Bush(0.8f, 1).At(7.6f, 0, -31),
        kit.Tree(1).At(-11.5f, 0, -22).Scaled(1.2f), kit.Tree(0).At(12.5f, 0, -19), kit.Tree(3).At(12, 0, -33),
        .. Enumerable.Range(0, 22).Select(i => new Spot(0, 0, -27, 78 + i * 9.7f)
            .Shifted(0, Noise.Range(18, 30, i)).Place(kit.Fir(i % 3)).Scaled(Noise.Range(1.2f, 2.1f, i, 1))),
        kit.Weeds(22, 22, 120).At(0, 0, -27), Fireflies(Palette.amber, 20, 22).At(0, 1.6f, -24),
    ];

    Entity[] Moat() =>
    [
        kit.Water(120, 9).At(0, -0.9f, -10.8f), kit.Bank(120).At(0, 0, -15),
        kit.Terrace(5.6f, 2, 9).At(0, -2, -10.5f),
        kit.Wall(9, 0.8f, 0.4f).At(-2.6f, 0, -11.2f).Turned(90), kit.Wall(9, 0.8f, 0.4f).At(2.6f, 0, -11.2f).Turned(90),
        // Wider than the bridge and no deeper than the wall, and out over the moat between the towers, so that the
        // camera of a hero fighting just inside the gate clears its piers.
        kit.Arch(8.2f, 8.5f, 1).At(0, 0, -8.2f).Turned(180),
        // The gate's towers stand back behind the wall's line, so that a hero fighting at the yard's near corners has
        // the footing's room behind it.
        kit.Tower(2.6f, 11, 1).At(-6.2f, -1, -8.7f), kit.Tower(2.6f, 11, 1).At(6.2f, -1, -8.7f),
        // Camera-only reach round the towers' feet: the camera keeps only its cast's radius off a tower's round solid,
        // which passes through the corners of its eight faces, and a hero backed against the bridge's parapet who
        // looked about had the camera swing past a corner a hand off it, which filled the lens.
        TownKit.Canopy(TownKit.Post(2.6f + TowerReach, 6)).At(-6.2f, -1, -8.7f),
        TownKit.Canopy(TownKit.Post(2.6f + TowerReach, 6)).At(6.2f, -1, -8.7f),
        // Faced on the yard's side, where heroes fight with their backs to them, and footed there up to the arch and
        // in front of the towers, on the towers' own line: faced on the moat, the back of the wall stood at a hero's
        // back by the yard's south edge and took the camera to the hero's head.
        kit.Rampart((-3.8f, -6.1f), (-35, -6.1f), 6.5f).At(0, -1, 0),
        kit.Rampart((35, -6.1f), (3.8f, -6.1f), 6.5f).At(0, -1, 0),
        // Camera-only reach out from the walls' ends into the passage, beyond the unseen bounds: a hero backed against
        // the bounds by the passage's end had the camera go back past a wall's end a hand off it, which filled the lens.
        TownKit.Canopy(EndReach, 5.5f, 1, new(-3.8f + EndReach / 2, 2.75f, -6.6f)),
        TownKit.Canopy(EndReach, 5.5f, 1, new(3.8f - EndReach / 2, 2.75f, -6.6f)),
        // And along the walls' faces, with the yard's bounds as much further in: a hero backed into the corner at the
        // passage's end had the camera go back along the wall a hand off its face, which filled the lens.
        TownKit.Canopy(Side - Passage, 5.5f, FaceReach, new(-(Side + Passage) / 2, 2.75f, Face + FaceReach / 2)),
        TownKit.Canopy(Side - Passage, 5.5f, FaceReach, new((Side + Passage) / 2, 2.75f, Face + FaceReach / 2)),
        kit.Tower(2.6f, 11, 1).At(-36, -1, -6), kit.Tower(2.6f, 11, 1).At(36, -1, -6),
        kit.Creeper(8).At(12, -1, -6.2f).Turned(180), kit.Creeper(8, -1).At(-15, -1, -6.2f).Turned(180),
    ];

    Entity[] Yard() =>
    [
        kit.Cobbles(24, 32).At(0, 0, 10),
        // The north wall and its gate stand well back from the burrows, where heroes fighting with their backs to the
        // gate's piers had the camera pulled into them. The side walls stand taller than the lanterns hung on them.
        kit.Rampart((-11, -5), (-11, 20)), kit.Rampart((11, 20), (11, 17)),
        kit.Frontage((11, 17), (11, 2), 1), kit.Rampart((11, 2), (11, -5)),
        kit.Rampart((-12, 20), (-3.5f, 20)), kit.Rampart((3.5f, 20), (12, 20)),
        kit.Arch().At(0, 0, 20.8f), kit.Portcullis().At(0, 0, 20.8f),
        // A step before the shut gate, out beyond the walls' footings and up to the gate, with an unseen wall over it,
        // so that a hero backed up to it keeps the gate's piers and bars as far behind it as a footing keeps a wall.
        kit.Wall(7.2f, 0.5f, 1.5f).At(0, 0, 19.15f),
        new Entity("Fence").At(0, 0, 19.15f).With(TownKit.Block(7.2f, 8, 1.5f)).OnLayer(GameLayer.Barrier).Static(),
        kit.House(4, storeys: 3).At(-1, 0, 32).Turned(190),
        kit.Tower(2.4f, 12).At(-11, 0, 21.5f),
        // Only lanterns on the walls: a post, even one by a wall, is what a hero fighting there backs the camera into,
        // and the flames of braziers that stood by the gate took the camera of a hero who backed towards the gate.
        kit.WallLantern().At(-5.5f, 0, 20).Turned(180), kit.WallLantern().At(5.5f, 0, 20).Turned(180),
        kit.WallLantern().At(-11, 0, 3).Turned(90), kit.WallLantern().At(11, 0, -1).Turned(270),
        kit.WallLantern().At(-11, 0, 10).Turned(90), kit.WallLantern().At(11, 0, 7).Turned(270),
        // Runners on the ground rather than briars or creepers on the north wall, whose thorns a hero who backed into
        // the north corners had at the lens.
        kit.Runner(5).At(-8, 0, 18).Turned(150), kit.Runner(4).At(8.5f, 0, 17.5f).Turned(210),
        // In the north corners, behind the burrows, where the camera of a hero fighting at a side burrow and facing
        // the middle one would otherwise have met them.
        kit.Stores().At(-9.2f, 0, 15.2f).Turned(15), kit.Stores(1).At(9.2f, 0, 15).Turned(-30),
        // And in the south corners, where a hero backed into the corner had the walls on both sides of the camera
        // right at the lens.
        kit.Stores(1).At(-8.8f, 0, -3.6f).Turned(200), kit.Stores().At(8.8f, 0, -3.6f).Turned(150),
        // Camera-only reach along the east wall's face behind the south-east stores, where heroes cannot stand: a hero
        // backed against the stores had the camera go back past them along the wall a hand off its face.
        TownKit.Canopy(FaceReach, 4.5f, 2.4f, new(11 - FaceReach / 2, 2.25f, -3.7f)),
        kit.Weeds(21, 21, 40, 2).At(0, 0, 6),
    ];
}
