/*
 * Composes one scene by hand: Build fetches a single TownKit from the content set and puts light,
 * camera, ground and skyline under one root, together with the pieces from three lists. Positions
 * are written out in the root's space, not computed, so pieces that rest on or meet one another
 * agree only through their numbers and have to be moved together.
 */
namespace Thornwick.Authoring;

/// <summary>A corner of the market with most pieces of the kit in it, to judge the look and the speed by.</summary>
public static class TownCorner
{
    public static Entity Build(ContentSet content)
    {
        var kit = content.Use<TownKit>();
        // The cobbles are centred on (-4, 12) and reach from -32 to 24 in x and from -16 to 40 in
        // z, which takes in the camera and the house behind the arch.
        return new Entity("Town Corner").Holding(
        [
            Dusk.Lighting(sunYaw: 118),
            new Entity("Camera").Tagged(Camera.MainTag).At(1, 3.3f, -10.5f).Turned(-6, 3)
                .With(new Camera { fieldOfView = 55 }),
            new Entity("Fireflies").At(0, 1.8f, 3)
                .With(content.Use<Particles>().Fireflies(Palette.amber, new(22, 3, 20), 18)),
            kit.Cobbles(56, 56).At(-4, 0, 12),
            kit.Skyline(),
            .. Buildings(kit),
            .. Market(kit),
            .. Growth(kit),
        ]);
    }

    /// <summary>
    /// The ramp and the terrace share the height 1.1. The terrace covers z 1 to 6 and the ramp z -3
    /// to 1, so the slope's high end meets the terrace's edge.
    /// </summary>
    static Entity[] Buildings(TownKit kit) =>
    [
        kit.Arch().At(-2, 0, 18).Turned(180),
        kit.Wall(12, 3.6f).At(-14, 0, 18),
        kit.Wall(26, 3.6f).At(-21, 0, 5).Turned(90),
        kit.Tower().At(-7.5f, 0, 18),
        kit.House(0, storeys: 3).At(5, 0, 16).Turned(185),
        kit.House(2, 7).At(11.5f, 0, 10.5f).Turned(235),
        kit.House(1).At(13.5f, 0, 2.5f).Turned(268),
        kit.House(3, 5.5f).At(-15.5f, 0, 10).Turned(120),
        kit.House(4).At(-1, 0, 30).Turned(200),
        kit.Terrace(6, 1.1f, 5).At(-12.5f, 0, 3.5f),
        kit.Ramp(2.6f, 1.1f, 4).At(-11, 0, -1),
        kit.WallLantern().At(0.8f, 0, 17.1f).Turned(180),
        kit.WallLantern().At(-4.8f, 0, 17.1f).Turned(180),
    ];

    /// <summary>
    /// The crate at height 1 is stacked on the one at ground level beside it, so it must follow if
    /// that one moves.
    /// </summary>
    static Entity[] Market(TownKit kit) =>
    [
        kit.Well().At(-2.8f, 0, 4).Turned(20),
        kit.Stall(0).At(5.2f, 0, 3.5f).Turned(232),
        kit.Stall(1).At(2.8f, 0, 9.5f).Turned(200),
        kit.StreetLantern().At(-6.4f, 0, 0.5f),
        kit.StreetLantern().At(6.6f, 0, -0.6f),
        kit.Brazier().At(-5.6f, 0, 11),
        kit.Bunting(new(-6.5f, 7, 16), new(7.6f, 5.2f, 10.5f)),
        kit.Cart().At(-8, 0, 7).Turned(140),
        kit.Crate().At(5.2f, 0, -1.6f).Turned(18),
        kit.Crate(0.7f, 1).At(5.25f, 1, -1.6f).Turned(52),
        kit.Crate(0.7f, 1).At(4.1f, 0, -1.3f).Turned(-10),
        kit.Barrel().At(5.7f, 0, 0.7f),
        kit.Barrel().At(0.4f, 0, 10.6f),
    ];

    /// <summary>
    /// The lawn is raised 0.03 because it lies over the cobbles, and two surfaces at one height
    /// would flicker. The hedge starts at 1.1, the top of the terrace it grows on.
    /// </summary>
    static Entity[] Growth(TownKit kit) =>
    [
        kit.Tree(1).At(-11.5f, 0, 13.5f).Scaled(1.15f),
        kit.Lawn(5, 12).At(-18, 0.03f, -2),
        kit.Tree(2).At(-18, 0, 1),
        kit.Fir().At(-13, 0, 22).Scaled(1.6f),
        kit.Hedge(5, 1.2f, 1).At(-12.5f, 1.1f, 5.4f),
        kit.Bush().At(-8.8f, 0, 2.4f),
        kit.Rock(0.5f).At(-7, 0, -1),
        kit.Briar(1.3f).At(-4.6f, 0, -2.2f),
        kit.Briar(1.9f, 1).At(-1.5f, 0, 19),
        kit.ThornVine(0.38f, new(-5, 0, 16), new(-6, 2.5f, 15.7f), new(-8.6f, 4.5f, 15.7f), new(-7.2f, 7.5f, 15.4f),
            new(-5.2f, 9.5f, 16.6f)),
        kit.ThornVine(0.16f, new(-4.4f, 0, -2), new(-3, 0.35f, -2.4f), new(-2, 0.08f, -1.5f), new(-1, 0.3f, -1.6f),
            new(-0.6f, 0.7f, -1)),
        kit.Weeds(26, 24, 90).At(-1, 0, 6),
    ];
}
