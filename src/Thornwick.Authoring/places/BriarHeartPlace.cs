namespace Thornwick.Authoring;

/// <summary>A way under arching thorns leads through a ruined porch to the round nave where the briars began.</summary>
public sealed class BriarHeartPlace(ContentSet content) : StagePlace(content)
{
    const float Radius = 17;
    const int Sides = 14;

    /// <summary>
    /// The porch's side walls stand well back from its side burrows, and its front well back from the near ones, since
    /// heroes fighting there back away from them, the Lamplighter furthest, with the camera between them and the wall.
    /// </summary>
    const float PorchSide = 12.5f, PorchFront = -41;

    /// <summary>
    /// The height of the walls, which have fallen to below the camera's line over a hero's head, coping and all, since
    /// heroes backing off from what they fight come to them with the camera behind them.
    /// </summary>
    const float Parapet = 0.7f;

    /// <summary>How high the broken columns stand: at the waist, they hid the legs of a hero backed against one.</summary>
    const float Stump = 0.5f;

    /// <summary>Where the way's thickets end, half a metre into the porch's front.</summary>
    const float WayEnd = PorchFront - 0.5f;

    /// <summary>The nave's door and the barriers that close it, half a metre wider each side than the way.</summary>
    const float DoorWidth = 7;

    /// <summary>Behind the nave's wall, with the feet of its ribs clear of the masonry.</summary>
    static readonly Vector3 heart = new(0, 0, 23.5f);

    public override Spot start { get; } = new(0, 0, -47, 0);
    public override CameraMark postcard { get; } = new(new(-6, 1.8f, -6), new(0, 6, 20));

    public FightArea porch { get; } = new()
    {
        center = new(0, 0, -30),
        radius = 6.5f,
        rally = new(0, 0, -35, 0),
        // Under the middle thorn arch, well behind a hero who falls back from the porch into the way.
        entry = new(new(0, 0, -46.25f, 0), 8),
        // At the nave's end of its door, with the nave's own entry at the porch's end, so that a hero who fights in
        // the door with its back to either has the depth of the door behind it.
        exit = new(new(0, 0, -17.6f, 0), DoorWidth),
        // Four metres and more from the walls, since heroes fight at the burrows and back away from them.
        spawns = [new(-5, 0, -25), new(5, 0, -25), new(0, 0, -24), new(-5, 0, -31.5f), new(5, 0, -31.5f)],
    };

    public FightArea nave { get; } = new()
    {
        center = new(0, 0, -3),
        radius = 11.5f,
        rally = new(0, 0, -12, 0),
        entry = new(new(0, 0, -20.6f, 0), DoorWidth),
        spawns = [new(-11, 0, 6), new(11, 0, 6), new(-6, 0, 12), new(6, 0, 12)],
    };

    /// <summary>Where the Hulk rises, with its back to the heart.</summary>
    public Spot lair { get; } = new(0, 0, 8, 180);

    public CameraMark[] flight { get; } =
    [
        new(new(5, 3, 4), heart + Vector3.up * 8),
        new(new(0, 3, -16), heart + Vector3.up * 5),
        new(new(0.6f, 2.2f, -50), new(0, 2.5f, -20)),
    ];

    protected override Entity[] Pieces() =>
    [
        Dusk.Lighting(sunYaw: 205, lateness: 0.8f).Set(Redden), kit.Skyline(66, 4).At(0, 0, -10),
        kit.Blight(48, 88).At(0, 0, -12),
        TownKit.Bounds(
        [
            (-4, -52), (-4, PorchFront), (-PorchSide, PorchFront), (-PorchSide, -21), (-3, -21),
            .. Enumerable.Range(0, Sides).Select(Corner),
            (3, -21), (PorchSide, -21), (PorchSide, PorchFront), (4, PorchFront), (4, -52),
        ]),
        .. Approach(), .. Porch(), .. Nave(),
    ];

    static void Redden(Entity dusk)
    {
        var air = dusk.Get<SceneLighting>();
        (air.fogColor, air.skyLow, air.fogEnd) = (Color.Hex(0x5C2450), Color.Hex(0x3A1C4C), 130);
        (air.ambientSky, air.ambientGround) = (Color.Hex(0x8078B0), Color.Hex(0x70487A));
    }

    /// <summary>The nave's corners, clockwise from the west side of its door.</summary>
    static (float x, float z) Corner(int index)
    {
        var point = Rim(Bearing(index), Radius).position;
        return (point.X, point.Z);
    }

    static float Bearing(int corner) => 190 + corner * 340f / (Sides - 1);

    /// <summary>Facing the middle of the nave.</summary>
    static Spot Rim(float bearing, float distance) => new Spot(0, 0, 0, bearing + 180).Shifted(0, -distance);

    Entity[] Approach() =>
    [
        kit.Cobbles(3.5f, 42).At(0, 0.03f, -31), kit.Thicket((-4, -52), (-4, WayEnd)),
        kit.Thicket((4, WayEnd), (4, -52)),
        kit.Thicket((5, -52), (-5, -52)),
        .. Enumerable.Range(0, 3).Select(i => kit
            .ThornVine(0.5f, new(-5, -0.3f, 0), new(-4.6f, 3.6f, 0.4f), new(-1, 6.2f, 0), new(3, 5.4f, -0.5f),
                new(4.6f, 3, 0))
            // The last stands over the porch's entry, behind a hero who holds the porch's near corners.
            .At(0, 0, -49.5f + i * 3.25f).Turned(i * 180)),
        kit.StreetLantern().At(-3, 0, -42).Turned(0, 4, -9),
    ];

    Entity[] Porch() =>
    [
        kit.Thicket((-4.5f, PorchFront), (-PorchSide - 1, PorchFront)),
        kit.Thicket((PorchSide + 1, PorchFront), (4.5f, PorchFront)),
        kit.Rampart((-PorchSide, PorchFront), (-PorchSide, -21), Parapet),
        kit.Rampart((PorchSide, -21), (PorchSide, PorchFront), Parapet),
        kit.Rampart((-PorchSide - 1, -21), (-4.5f, -21), Parapet),
        kit.Rampart((4.5f, -21), (PorchSide + 1, -21), Parapet),
        // A quarter larger than the kit's arches, with its piers clear of the way through and its curve springing from
        // over three metres, so that a hero who fights at the nave's door with its back to it has the camera in the
        // opening rather than pulled in by the masonry.
        kit.Arch(DoorWidth / 1.25f, 7.1f, 3).Scaled(1.25f).At(0, 0, -19.125f),
        // Broken off at the knee: a hero with its back to one has the camera looking over it.
        kit.Pillar(Stump, isBroken: true).At(-4.4f, 0, -29), kit.Pillar(Stump, isBroken: true).At(4.4f, 0, -28),
        kit.Rock().At(-PorchSide + 1.5f, 0, -36), kit.Runner(5).At(PorchSide - 0.4f, 0, -34).Turned(310),
        Fireflies(Palette.thorn, 16, 26).At(0, 2, -34),
    ];

    Entity[] Nave() =>
    [
        kit.Cobbles(20, 20).At(0, 0.03f, 0), kit.Heart().At(heart).Turned(180),
        // Masonry all round, with no thickets, columns or briars on it, since the fight with the Hulk goes all round
        // the nave and heroes back up to the wall: thorns stand out of a thicket's face between the camera and the
        // hero, and what stands over the wall stops the camera that passes over it. The columns in the open have
        // broken off below the camera's line over a hero's head.
        .. Enumerable.Range(0, Sides - 1).Select(i => kit.Rampart(Corner(i), Corner(i + 1), Parapet)),
        .. new float[] { 90, 235, 305 }.Select(bearing => Rim(bearing, 11.5f).Place(kit.Pillar(Stump, isBroken: true))),
        .. new float[] { 32, 72, 112, 150, 210, 248, 288, 328 }.Select(bearing => Rim(bearing, 20).Place(kit.ThornVine(
            1, new(0, -1, 0), new(1, 6, -1), new(-1, 12, 2), new(0.5f, 16, 7), new(0, 16.5f, 12)))),
        .. new float[] { 8, 25, 75, 285, 335, 352 }.Select(bearing => Rim(bearing, 16).Place(kit.Runner(9))),
        Fireflies(Palette.thorn, 30, 30, 26).At(0, 2.5f, 2),
    ];
}
