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

    /// <summary>
    /// How far the way's mouth is bevelled, back along the way and out along the porch's front: with a square corner, a
    /// hero who fought in the porch's near corner and backed into the way's mouth had the camera caught at its head
    /// between the thorns of the way and of the porch's front.
    /// </summary>
    const float Mouth = 3;

    /// <summary>Where the way's thickets end, and the bevels of its mouth begin.</summary>
    const float WayEnd = PorchFront - Mouth;

    /// <summary>The nave's door and the barriers that close it, half a metre wider each side than the way.</summary>
    const float DoorWidth = 7;

    /// <summary>The sides of the way from the porch into the nave.</summary>
    const float DoorSide = 3;

    /// <summary>Where the nave's wall meets the sides of its door.</summary>
    static readonly float naveDoor = Rim(Bearing(0), Radius).position.Z;

    /// <summary>
    /// How deep the nave's door arch is, and where it stands: in the middle of the door, its faces a footing's depth
    /// back from the lines of the porch's wall and the nave's.
    /// </summary>
    const float ArchDepth = 1.8f;

    static readonly float archMiddle = (-21 + naveDoor) / 2;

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
        // Under the arch, whose piers hold the thorns at its ends, at its nave side, with the nave's own entry at its
        // porch side.
        exit = new(new(0, 0, archMiddle + 0.5f, 0), DoorWidth),
        // Four metres and more from the walls, since heroes fight at the burrows and back away from them.
        spawns = [new(-5, 0, -25), new(5, 0, -25), new(0, 0, -24), new(-5, 0, -31.5f), new(5, 0, -31.5f)],
    };

    public FightArea nave { get; } = new()
    {
        center = new(0, 0, -3),
        radius = 11.5f,
        rally = new(0, 0, -12, 0),
        entry = new(new(0, 0, archMiddle - 0.5f, 0), DoorWidth),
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
            (-4, -52), (-4, WayEnd), (-4 - Mouth, PorchFront), (-PorchSide, PorchFront), (-PorchSide, -21),
            (-DoorSide, -21),
            .. Enumerable.Range(0, Sides).Select(Corner),
            (DoorSide, -21), (PorchSide, -21), (PorchSide, PorchFront), (4 + Mouth, PorchFront), (4, WayEnd), (4, -52),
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
        kit.Thicket((-4, WayEnd), (-4 - Mouth, PorchFront)), kit.Thicket((4 + Mouth, PorchFront), (4, WayEnd)),
        kit.Thicket((5, -52), (-5, -52)),
        // Two, the last over the porch's entry: a third over the way's mouth caught the camera of a hero who backed
        // out of the porch's near corners into the way. Their feet stand in the thickets, since nearer the way, a hero
        // backed against the thickets had their reach at its head.
        .. Enumerable.Range(0, 2).Select(i => kit
            .ThornVine(0.5f, new(-6, -0.3f, 0), new(-5.4f, 3.6f, 0.4f), new(-1, 6.4f, 0), new(3.4f, 5.6f, -0.5f),
                new(5.6f, 3, 0))
            .At(0, 0, -49.5f + i * 3.25f).Turned(i * 180)),
        // Down the way, behind the porch's entry, since a hero backing out of the porch into the way's mouth had its
        // post at the camera, and in the thicket, out of reach, since one backed against the post had it at its head.
        kit.StreetLantern().At(-5.3f, 0, -48).Turned(0, 4, -9),
    ];

    Entity[] Porch() =>
    [
        // On past the side walls, so that the kit lays each side in pieces of four metres, whose reach holds their
        // thorns.
        kit.Thicket((-4 - Mouth, PorchFront), (-PorchSide - 2.5f, PorchFront)),
        kit.Thicket((PorchSide + 2.5f, PorchFront), (4 + Mouth, PorchFront)),
        kit.Rampart((-PorchSide, PorchFront), (-PorchSide, -21), Parapet),
        kit.Rampart((PorchSide, -21), (PorchSide, PorchFront), Parapet),
        kit.Rampart((-PorchSide - 1, -21), (-DoorSide, -21), Parapet),
        kit.Rampart((DoorSide, -21), (PorchSide + 1, -21), Parapet),
        // The door's sides, from the porch's wall to the nave's, below the arch's piers.
        kit.Rampart((-DoorSide, -21), (-DoorSide, naveDoor), Parapet),
        kit.Rampart((DoorSide, naveDoor), (DoorSide, -21), Parapet),
        // A quarter larger than the kit's arches, with its piers clear of the way through and its curve springing from
        // over three metres, so that a hero who fights at the nave's door with its back to it has the camera in the
        // opening rather than pulled in by the masonry. Its piers' faces stand well back from the parapets on both
        // sides: flush with the porch's wall, a pier stopped the camera of a hero backed against the parapet beside
        // the door at its head.
        kit.Arch(DoorWidth / 1.25f, 7.1f, ArchDepth / 1.25f).Scaled(1.25f).At(0, 0, archMiddle),
        PierReach(-1), PierReach(1),
        // Broken off at the knee: a hero with its back to one has the camera looking over it.
        kit.Pillar(Stump, isBroken: true).At(-4.4f, 0, -29), kit.Pillar(Stump, isBroken: true).At(4.4f, 0, -28),
        kit.Rock().At(-PorchSide + 1.5f, 0, -36), kit.Runner(5).At(PorchSide - 0.4f, 0, -34).Turned(310),
        Fireflies(Palette.thorn, 16, 26).At(0, 2, -34),
    ];

    /// <summary>
    /// Camera-only reach round a pier of the nave's door, on the nave's side and along the opening: a camera behind a
    /// hero who fights by the nave's wall near the door, or who comes in through it, went back to within a hand of the
    /// pier's stone, which then filled a side of the view. On the porch's side the pier stands back from the parapet
    /// line, and the camera needs that room.
    /// </summary>
    static Entity PierReach(float side)
    {
        // The reach into the nave stops at the pier's inner face, and that along the opening at the pier's nave face:
        // with the two met in the corner, a hero backed into the nave's corner beside the door had the camera stopped
        // at its head.
        const float Pier = 1.5f * 1.25f, Height = 8.9f, Reach = 0.6f, NaveReach = 0.3f;
        float inner = DoorWidth / 2 - Reach, face = DoorWidth / 2, outer = DoorWidth / 2 + Pier + Reach;
        float naveFace = archMiddle + ArchDepth / 2;
        return new Entity("Pier Reach").Holding(
            TownKit.Canopy(outer - inner, Height, ArchDepth, new(side * (inner + outer) / 2, Height / 2, archMiddle)),
            TownKit.Canopy(outer - face, Height, NaveReach,
                new(side * (face + outer) / 2, Height / 2, naveFace + NaveReach / 2)));
    }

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
