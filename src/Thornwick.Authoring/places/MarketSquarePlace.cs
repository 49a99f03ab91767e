namespace Thornwick.Authoring;

/// <summary>
/// A lane leads north into the well market, and a street from there east to the guild yard under its terrace.
/// </summary>
public sealed class MarketSquarePlace(ContentSet content) : StagePlace(content)
{
    const float TerraceHeight = 1.4f;

    /// <summary>The depth of the footings round the well market, where the hero fights with its back to the walls.</summary>
    const float Deep = TownKit.FightingFooting;

    public override Spot start { get; } = new(0, 0, -18, 0);
    public override CameraMark postcard { get; } = new(new(-2.5f, 2.2f, -8), new(1.5f, 3, 6));

    public FightArea wellMarket { get; } = new()
    {
        center = new(0, 0, -2),
        radius = 5,
        rally = new(0, 0, -6.5f, 0),
        entry = new(new(0, 0, -19.5f, 0), 8),
        // Where the yard's own entrance rises later, well into the street: a hero who holds the street's mouth and
        // faces the market has the camera's whole reach, and more, between its back and the thorns.
        exit = new(new(22.5f, 0, 6, 90), 7),
        // Clear of the briars along the north side, since the hero goes to the burrows.
        spawns = [new(-8.5f, 0, 6), new(-3, 0, 6.5f), new(4, 0, 6), new(7.5f, 0, 5), new(9, 0, -2), new(-8.5f, 0, 1)],
    };

    public FightArea guildYard { get; } = new()
    {
        center = new(39, 0, 6),
        radius = 5,
        rally = new(34.5f, 0, 6, 90),
        entry = new(new(22.5f, 0, 6, 90), 7),
        spawns =
        [
            new(43, 0, 13.5f), new(43, 0, 0.5f), new(36, 0, 13.5f), new(37, 0, -0.5f), new(41.5f, 0, 6),
            new(48.5f, TerraceHeight, 11), new(48.5f, TerraceHeight, 1),
        ],
        posts = [new(48, TerraceHeight, 8.5f, 270), new(48, TerraceHeight, 3.5f, 270)],
    };

    /// <summary>
    /// Where the street leaves the market. Seen from most of the market, the straight line to the guild yard runs into
    /// the houses south of the street, so the way is marked here first: in the mouth itself, a little south of its
    /// middle, so that the line to it from anywhere in the market passes through the mouth, and the line on from
    /// where it is reached to the yard keeps a couple of metres off the north houses. Further in, the line from the
    /// north-west of the market ran along those houses, past the chest in their corner, into the corner at the
    /// street's mouth, and from the south-east into the house beside it.
    /// </summary>
    public Spot streetMouth { get; } = new(14, 0, 5.5f, 90);

    /// <summary>
    /// The guild yard's flag, two metres south of its middle: a hero who holds a flag in the middle of the view walks
    /// a little to its left, and with the flag in the middle it went the length of the street along the north houses'
    /// doors. Reached as far out as the yard's own area.
    /// </summary>
    public Spot yardFlag { get; } = new(39, 0, 4, 90);

    /// <summary>
    /// Against the market's west wall north of its stall, in the north-east corner and on the terrace. Each stands where
    /// a hero who sees it walks straight at it and gets there: none among the cart and the stores, whose goods hide
    /// the unseen walls round them, and the one in the north-east corner on the north houses' footing, out of the way
    /// of a hero who walks east along the houses, and west of the end of the footing along the street's first house,
    /// which stops a hero who walks at it from the street's mouth. The terrace's, where the stage ends, stands in
    /// its middle, five metres and more short of the tower's foot: a hero who walks at it with the flag held in the
    /// middle of the view passes a little to its left, and by the back wall that carried the hero on into the roots and
    /// the creepers there.
    /// </summary>
    public Spot[] chests { get; } =
        [new(-13.1f, 0, 1.5f, 90), new(11.2f, 0, 12.8f, 225), new(51, TerraceHeight, 6, 270)];

    /// <summary>A flight from the overgrown guild tower, over the street and the well, to behind the start.</summary>
    public CameraMark[] flight { get; } =
    [
        new(new(36, 5, 6), new(60, 9, 6)),
        new(new(18, 3.4f, 6), new(50, 4, 6)),
        new(new(5, 3.4f, -3), new(3, 2, 8)),
        new(new(0.6f, 2.2f, -21), new(0, 1.8f, 0)),
    ];

    protected override Entity[] Pieces() =>
    [
        Dusk.Lighting(sunYaw: 52),
        kit.Skyline(66).At(20, 0, 2),
        kit.Cobbles(32, 32), kit.Cobbles(16, 16).At(0, 0, -24), kit.Cobbles(12, 12).At(22, 0, 6),
        kit.Cobbles(34, 32).At(43, 0, 6),
        // The corner at the street's mouth is cut, so that a hero walking east along the north houses slides round it
        // into the street instead of stopping in it.
        TownKit.Bounds(
            (-4, -23), (-4, -14.5f), (-5.5f, -12), (-15, -12), (-15, 13.5f), (11, 13.5f), (13, 11.5f), (13, 9.5f),
            (27, 9.5f), (27, 21), (57, 21), (57, -7), (27, -7), (27, 2.5f), (13, 2.5f), (13, -12), (5.5f, -12),
            (4, -14.5f), (4, -23)),
        .. Lane(), .. WellMarket(), .. Street(), .. GuildYard(),
    ];

    Entity[] Lane() =>
    [
        kit.Arch(5).At(0, 0, -24), kit.Portcullis(5).At(0, 0, -24),
        // A step before the shut gate, from wall to wall and up to the gate, with an unseen wall over it, so that a hero
        // who backs off the start up to it keeps the gate's arch and bars as far behind it as a footing keeps a wall.
        kit.Wall(8, 0.5f, 1.5f).At(0, 0, -22.3f),
        new Entity("Fence").At(0, 0, -22.3f).With(TownKit.Block(8, 8, 1.5f)).OnLayer(GameLayer.Barrier).Static(),
        // The lane widens into the market, so that the camera of a hero who has come in and fights just inside,
        // looking north, comes back into the lane's mouth clear of the walls: past a square corner, it passed the
        // wall's end close enough to have it at the lens.
        kit.Rampart((-4, -23), (-4, -14.5f)), kit.Rampart((-4, -14.5f), (-5.5f, -12)),
        kit.Rampart((5.5f, -12), (4, -14.5f)), kit.Rampart((4, -14.5f), (4, -23)),
        // Footings fill the wedges where the lane's slant meets the market's south wall, whose own footings leave the
        // corner bare.
        kit.Footing(1.2f).At(-4.9f, 0, -12), kit.Footing(1.2f).At(4.9f, 0, -12),
        kit.Tree(2).At(-8, 0, -18), kit.Tree(1).At(7.5f, 0, -20),
        kit.WallLantern().At(-4, 0, -16).Turned(90), kit.WallLantern().At(4, 0, -16).Turned(270),
        // No barrel by the start: a hero backed against the unseen wall of the thorns that close the lane behind the
        // fight had the camera go back into it, and one backed into the corner by the gate's step had it at its head.
        kit.Weeds(7, 10, 16).At(0, 0, -18),
    ];

    Entity[] WellMarket() =>
    [
        // The north houses stand seven metres behind the burrows, and the west side six and a half beside them, since a
        // hero fighting there backs towards them and the camera needs the room behind it. The walls stand taller than
        // the lanterns on them, and than the camera of a hero who fights before them and looks down: at 3.4 m, that
        // camera came to the south wall's top and had its coping at the lens.
        // Their footings keep a hero's back as far off as a stall's goods do, since the hero fights before them.
        kit.Rampart((-5.5f, -12), (-16, -12), footing: Deep), kit.Rampart((13, -12), (5.5f, -12), footing: Deep),
        kit.Rampart((-15, -12), (-15, 4), footing: Deep), kit.Frontage((-15, 4), (-15, 13.5f), 3, footing: Deep),
        kit.Frontage((-15, 13.5f), (13, 13.5f), 0, 7, Deep), kit.Frontage((13, -4), (13, -12), 5, footing: Deep),
        kit.House(2, 6.2f).At(16.2f, 0, -0.7f).Turned(270), kit.Tower(2.2f, 9, 1).At(-17, 0, 15.5f),
        // Footings along the corner house's front and its side on the street, round its corner, as along a frontage:
        // a hero who backed up to the bare house had the camera at its head.
        kit.Footing(7.4f).At(13.2f, 0, -0.1f).Turned(270), kit.Footing(6).At(16.2f, 0, 2.4f),
        kit.Tree(1).At(-19, 0, -3).Scaled(1.2f),
        kit.Well().At(0, 0, 2).Turned(20),
        // None on the north side, where the hero ends up with its back to the wall after fighting at the burrows.
        kit.Stall(0).At(-13.9f, 0, -4).Turned(90), kit.Stall(1).At(7.5f, 0, -10.9f),
        kit.Stall(2).At(11.9f, 0, -7).Turned(270),
        // The crates by the south wall: chest high, they hid the legs of a hero who fought beyond them. The cart stands
        // south of the stalls too, since by the burrows it came between the camera and the hero.
        kit.Cart().At(-9.6f, 0, -8.6f).Turned(60), kit.Stores().At(-8, 0, -11.1f).Turned(-10),
        kit.Stores(1).At(-6, 0, -5.5f).Turned(-20),
        // Lanterns on the walls rather than on posts, which a hero fighting by a wall backs the camera into.
        kit.WallLantern().At(-7, 0, -12), kit.WallLantern().At(-6.5f, 0, 13.7f).Turned(180),
        kit.WallLantern().At(13.2f, 0, 1.4f).Turned(270), kit.WallLantern().At(10.4f, 0, 13.7f).Turned(180),
        kit.Bunting(new(-14.6f, 5, 6), new(-1, 5.4f, 13.3f)), kit.Bunting(new(-1, 5.4f, 13.3f), new(12.8f, 5, -2)),
        // Runners alone in the corners, away from the burrows, which the hero fights at with its back to the walls: a
        // briar or a creeper there would have its thorns at the lens of a hero who backs into a corner.
        kit.Runner(5).At(11.5f, 0, -9.5f).Turned(250), kit.Runner(5).At(-13, 0, 11.5f).Turned(150),
        kit.Weeds(25, 23, 70), Fireflies(Palette.amber, 22, 20).At(0, 3.6f, 0),
    ];

    Entity[] Street() =>
    [
        kit.Frontage((13, 9.5f), (27, 9.5f), 5, 7), kit.Rampart((27, 2.5f), (19.2f, 2.5f)),
        // A footing along the end of the street's first house, which faces the market's cut corner: a hero backed up to
        // the bare end had the camera at its head.
        kit.Footing(4).At(13, 0, 10.3f).Turned(270),
        // Its piers flush with the yard's west wall, whose footings run on round them, so that a hero backed up to the
        // gate from the yard keeps a footing's room behind it.
        kit.Arch(7, 8).At(26.1f, 0, 6).Turned(90),
        kit.Footing(2.7f).At(27, 0, 2.35f).Turned(90), kit.Footing(2.7f).At(27, 0, 9.65f).Turned(90),
        // And a deeper footing through the arch along both piers, out into the yard flush with the ends of those: a hero
        // backed up to a pier's footing had the camera, looking down, go back into the curve's foot over the footing.
        // Standing out past the wall's footings, its end would make a square step with them, in which a hero walking
        // back to the street along the yard's wall stops.
        kit.Footing(4).At(26.2f, 0, 3.1f), kit.Footing(4).At(26.2f, 0, 8.9f).Turned(180),
        // Those stand 0.6 m further out than the street's own footings, and a slant leads out to each from the
        // street's, since a hero sliding along the street's with W held towards the yard stopped in the square step
        // between them.
        kit.Footing(1.62f).At(23.9f, 0, 2.89f).Turned(-21.8f), kit.Footing(1.62f).At(23.9f, 0, 9.11f).Turned(201.8f),
        kit.Bunting(new(15, 5, 2.4f), new(20, 5, 9.4f)), kit.Fir().At(24, 0, -1).Scaled(1.3f),
        // Nothing stands along the houses, which a hero walking to the yard slides along.
        kit.WallLantern().At(23.5f, 0, 2.5f), kit.Runner(5).At(24.1f, 0, 3.5f).Turned(280),
    ];

    Entity[] GuildYard() =>
    [
        // The west wall and the north houses stand well back from the burrows, since a hero fighting at them backs
        // towards them: the houses seven and a half metres behind the north burrows, with the camera's reach and more
        // between a hero chasing a Thornling to the wall and the house fronts.
        kit.Rampart((27, 11), (27, 21)), kit.Rampart((27, -8), (27, 1)), kit.Rampart((57, -7), (27, -7), 3.4f),
        kit.Frontage((27, 21), (57, 21), 1, 10),
        kit.Frontage((57, 21), (57, 9), 7, 6).At(0, TerraceHeight, 0),
        kit.Frontage((57, 3), (57, -7), 2, 10).At(0, TerraceHeight, 0),
        // The footings run on past the houses' ends into the tower's gap, so that a hero backed into the gap keeps
        // their corners a footing's depth behind it.
        kit.Footing(1.2f).At(57, TerraceHeight, 3.6f).Turned(270),
        kit.Footing(1.2f).At(57, TerraceHeight, 8.4f).Turned(270),
        // Set back behind the houses' line: standing out over the terrace, its foot would be at a hero's back there.
        kit.Tower(3.6f, 14, 3).At(62.2f, 0, 6),
        // The creepers take the tower from the roofs up, out of the camera's reach: from its foot, their thorns would
        // stand two metres out over the terrace by the chest, and press the camera of a hero there facing the yard.
        kit.Creeper(10).At(59.3f, 7.2f, 8.2f).Turned(270), kit.Creeper(8, -1).At(59.3f, 7.2f, 3.8f).Turned(270),
        // Ten metres deep, with its burrows eight and a half from the houses at its back: a hero who chased a Thornling
        // from them to the back and turned to face the yard had the camera pressed into the house fronts.
        kit.Terrace(10, TerraceHeight, 28).At(52, 0, 7),
        // Side by side with no slot between them, where a hero would stand sunk between the ramps' sides, and from wall
        // to wall: in a corner at the terrace's foot, the camera looked at the hero across the terrace's edge.
        kit.Ramp(5, TerraceHeight, 5).At(44.5f, 0, 11).Turned(90),
        kit.Ramp(5, TerraceHeight, 5).At(44.5f, 0, 1).Turned(90),
        kit.Ramp(5, TerraceHeight, 5).At(44.5f, 0, 6).Turned(90),
        kit.Ramp(5.5f, TerraceHeight, 5).At(44.5f, 0, -4.25f).Turned(90),
        kit.Ramp(7.5f, TerraceHeight, 5).At(44.5f, 0, 17.25f).Turned(90),
        // Lanterns on the back walls, with nothing standing before them: a hero chasing the marksman along the
        // terrace's back would have the camera stopped by a brazier's flame between it and the wall.
        kit.WallLantern().At(57, TerraceHeight, 12.5f).Turned(270),
        kit.WallLantern().At(57, TerraceHeight, -0.5f).Turned(270),
        // No briars in the yard or on the terrace, only runners over the ground: a hero backed into a clump in the
        // terrace's corners or against the long walls would have its thorns at its back and the camera in its face.
        kit.Runner(5).At(55, TerraceHeight, 14.5f).Turned(20), kit.Runner(5).At(55, TerraceHeight, -2.5f).Turned(160),
        // Behind the walls: the crown of one in the yard's corner would come down round a hero fighting by the cart.
        kit.Tree(3).At(24, 0, 18.5f).Scaled(1.3f), kit.Tree(0).At(36, 0, -11).Scaled(1.3f),
        kit.Fir(1).At(47, 0, -10).Scaled(1.4f),
        // In the corners by the yard's gate, away from the burrows, where they came between the camera and the hero.
        kit.Stores().At(29.6f, 0, -5.2f).Turned(70),
        kit.Cart().At(31.4f, 0, 19.3f).Turned(90), kit.Barrel().At(28, 0, 20.2f), kit.Barrel().At(28.4f, 0, 19.1f),
        kit.WallLantern().At(27, 0, 13.5f).Turned(90),
        kit.Runner(5).At(40, 0, 19).Turned(170), kit.Runner(5).At(40, 0, -5),
        kit.Weeds(17, 25, 50, 1).At(38, 0, 6), Fireflies(Palette.thorn, 20, 22).At(44, 3.8f, 6),
    ];
}
