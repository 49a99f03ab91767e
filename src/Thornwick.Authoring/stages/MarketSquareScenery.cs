/*
 * Dresses the whole square as a list of entities: evening light, camera effects, skyline, paving,
 * weeds and fireflies, plus one named group for each stretch of ground. The entry method fetches
 * the town kit once and hands it to the helpers, which go from south to north and then outside the
 * west wall. The helpers keep no state and don't depend on one another; what ties them together is
 * that their coordinates must agree along z.
 */
namespace Thornwick.Authoring;

/// <summary>
/// Market Square runs north along z, 30 m wide. Its west side is a low wall, which lets the evening sun in.
/// </summary>
static class MarketSquareScenery
{
    /// <summary>
    /// The gates are z positions in metres. Moving one carries its arch and wall lanterns along,
    /// but the house rows and walls beside it have literal coordinates and must be moved by hand.
    /// </summary>
    public const float SouthGate = -15, MiddleGate = 17, GateWidth = 5, TerraceHeight = 1.1f;

    /// <summary>
    /// The two pavings meet without overlapping: 72 m centred on z = 16 covers -20 to 52, and the
    /// lane's 16 m centred on -28 covers -36 to -20. Change a length and its centre together, or a
    /// gap opens.
    /// </summary>
    public static Entity[] Build(ContentSet content)
    {
        // The groups get no position of their own, so the coordinates inside them read directly as
        // the stage's.
        var kit = content.Use<TownKit>();
        return
        [
            Dusk.Lighting(sunYaw: 72),
            CameraEffects.Reference(),
            kit.Skyline(70).At(0, 0, 10),
            kit.Cobbles(32, 72).At(0, 0, 16),
            kit.Cobbles(8, 16).At(0, 0, -28),
            new Entity("Lane").Holding(Lane(kit)),
            new Entity("Lower Market").Holding(LowerMarket(kit)),
            new Entity("Upper Square").Holding(UpperSquare(kit)),
            new Entity("Beyond the Wall").Holding(BeyondTheWall(kit)),
            CameraEffects.Foliage(kit.Weeds(28, 26, 60), kit.Weeds(28, 26, 80, 1).At(0, 0, 34), kit.Weeds(7, 16, 16).At(0, 0, -25)),
            new Entity("Fireflies").At(0, 2, 16).With(content.Use<Particles>().Fireflies(Palette.amber, new(28, 3, 60), 22)),
        ];
    }

    /// <summary>
    /// House rows are turned to face inwards, 270 on the east side and 90 on the west. The wall
    /// lanterns sit 0.9 m south of the arch, on the side from which the hero arrives.
    /// </summary>
    static Entity[] Lane(TownKit kit) =>
    [
        kit.Houses(14, 1).At(4, 0, -27).Turned(270),
        kit.Houses(14, 2).At(-4, 0, -27).Turned(90),
        kit.Wall(8).At(0, 0, -34.5f),
        kit.Arch(GateWidth).At(0, 0, SouthGate).Turned(180),
        kit.WallLantern().At(3.2f, 3.1f, SouthGate - 0.9f).Turned(180),
        kit.WallLantern().At(-3.2f, 3.1f, SouthGate - 0.9f).Turned(180),
        kit.StreetLantern().At(3.2f, 0, -25),
        kit.Bunting(new(-4, 4.8f, -22), new(4, 5, -20.5f)),
        kit.Barrel().At(3.3f, 0, -19),
        kit.Crate().At(3.2f, 0, -17.6f).Turned(12),
        kit.Barrel().At(-3.3f, 0, -20.4f),
    ];

    /// <summary>
    /// The 11 m rows centred on x = 9.5 and -9.5 leave x = -4 to 4 open, and the arches stand in
    /// that opening.
    /// </summary>
    static Entity[] LowerMarket(TownKit kit) =>
    [
        kit.Houses(11, 0).At(9.5f, 0, -14),
        kit.Houses(11, 2).At(-9.5f, 0, -14),
        kit.Houses(28, 1).At(15, 0, 0).Turned(270),
        kit.Houses(11, 2).At(9.5f, 0, 14).Turned(180),
        kit.Houses(11, 0).At(-9.5f, 0, 14).Turned(180),
        kit.Wall(28, 3.6f).At(-15.5f, 0, 0).Turned(90),
        kit.Arch(GateWidth).At(0, 0, MiddleGate).Turned(180),
        kit.WallLantern().At(3.2f, 3.1f, MiddleGate - 0.9f).Turned(180),
        kit.WallLantern().At(-3.2f, 3.1f, MiddleGate - 0.9f).Turned(180),
        kit.Stall(0).At(8.5f, 0, 5).Turned(245),
        kit.Stall(1).At(9, 0, -4).Turned(280),
        kit.Stall(2).At(-8.5f, 0, 4.5f).Turned(115),
        kit.Stall(3).At(-10, 0, -7).Turned(65),
        kit.Cart().At(10.5f, 0, -10.5f).Turned(300),
        kit.Goods().At(-4.5f, 0, 8).Turned(15),
        kit.Goods(1).At(13.8f, 0, 7).Turned(90),
        kit.StreetLantern().At(-5.5f, 0, -2),
        kit.StreetLantern().At(5, 0, 9),
        kit.Bunting(new(-7, 5.2f, 14), new(15, 5.4f, 2)),
        kit.Tree(1).At(-13, 0, 11.5f),
        kit.Briar(1.2f).At(-13.5f, 0, -11.5f),
        kit.Briar(1.3f, 1).At(13.2f, 0, 12.2f),
        kit.ThornVine(0.24f, new(4.6f, 0, 13.4f), new(5.4f, 2, 13.7f), new(4.3f, 4, 13.4f), new(6, 6.2f, 13.3f)),
    ];

    /// <summary>
    /// The arch at the north end is closed by an invisible-layer-independent block on the Barrier
    /// layer, as wide as the gate. Terrace, ramp and brazier share one height, and the ramp, 4 m
    /// long around z = 40, ends at 42, where the 6 m deep terrace around 45 begins.
    /// </summary>
    static Entity[] UpperSquare(TownKit kit) =>
    [
        kit.Houses(28, 1).At(15, 0, 34).Turned(270),
        kit.Wall(28, 3.6f).At(-15.5f, 0, 34).Turned(90),
        kit.Wall(11, 5).At(-9.5f, 0, 48.5f),
        kit.Wall(11, 5).At(9.5f, 0, 48.5f),
        kit.Arch(GateWidth).At(0, 0, 48.5f).Turned(180),
        kit.Tower().At(-16.5f, 0, 49.5f),
        kit.Tower(2.4f, 13, 1).At(7, 0, 50.6f),
        new Entity("Shut Gate").At(0, 0, 48.5f).With(TownKit.Block(GateWidth, 6, 1)).OnLayer(GameLayer.Barrier).Static(),
        kit.Briar(2.4f, 2).At(0, 0, 50),
        kit.ThornVine(0.45f, new(3.5f, 0, 47), new(4.6f, 2.6f, 47.4f), new(7.5f, 5.8f, 47.6f), new(5.6f, 9, 48.3f), new(7.6f, 12.5f, 47.8f)),
        kit.ThornVine(0.34f, new(-3.4f, 0, 47.2f), new(-3.8f, 3, 47.3f), new(-1.5f, 5.8f, 47.3f), new(1.8f, 6.6f, 47.4f)),
        kit.ThornVine(0.2f, new(1, 0, 41), new(1.6f, 0.4f, 39), new(1.2f, 1, 37.2f), new(1.1f, 2.4f, 36.2f), new(0.2f, 3.4f, 36.4f)),
        kit.Well().At(0, 0, 36).Turned(15),
        kit.Terrace(8, TerraceHeight, 6).At(-11, 0, 45),
        kit.Ramp(3, TerraceHeight, 4).At(-10, 0, 40),
        kit.Brazier().At(-7.8f, TerraceHeight, 47),
        kit.Brazier().At(8, 0, 45.5f),
        kit.StreetLantern().At(-6, 0, 28),
        kit.StreetLantern().At(7, 0, 34),
        kit.Stall(1).At(10.5f, 0, 24).Turned(315),
        kit.Cart().At(-11, 0, 24).Turned(40),
        kit.Goods(2).At(-7, 0, 34).Turned(70),
        kit.Goods(1).At(6, 0, 29).Turned(-20),
        kit.Tree(3).At(12.5f, 0, 45.5f),
        kit.Bush().At(-14, 0, 27),
        kit.Briar(1.3f, 1).At(-13.4f, 0, 37),
    ];

    /// <summary>
    /// The lawn spans x = -24 to -16, just outside the wall at -15.5, and runs as far along z as
    /// the main paving.
    /// </summary>
    static Entity[] BeyondTheWall(TownKit kit) =>
    [
        kit.Lawn(8, 72).At(-20, 0, 16),
        kit.Tree(0).At(-20, 0, -6).Scaled(1.2f),
        kit.Fir().At(-19, 0, 6).Scaled(1.3f),
        kit.Tree(1).At(-20, 0, 27).Scaled(1.25f),
        kit.Fir(1).At(-19.5f, 0, 41).Scaled(1.5f),
    ];
}
