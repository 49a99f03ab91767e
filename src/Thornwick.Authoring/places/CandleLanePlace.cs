namespace Thornwick.Authoring;

/// <summary>A narrow lane at night, with candles on its doorsteps. It is only looked at, from its mouth.</summary>
public sealed class CandleLanePlace(ContentSet content) : StagePlace(content)
{
    public override Spot start { get; } = new(0, 0, -8, 0);
    public override CameraMark postcard { get; } = new(new(1, 1.7f, -9), new(-0.4f, 3.4f, 12));

    /// <summary>What has crept in at the far end.</summary>
    public Entity Briars() => new Entity("Briars").Holding(
        kit.Briar(1.3f).At(-3.2f, 0, 12.4f), kit.Creeper(8).At(-3.2f, 0, 13.8f).Turned(180),
        kit.Creeper(8, -1).At(2.6f, 0, 13.6f).Turned(180));

    /// <summary>What is left of the briars in the end.</summary>
    public Entity Roses() => new Entity("Roses").Holding(Enumerable.Range(0, 8).Select(i =>
        kit.RoseBush(i % 2).At(i % 2 == 0 ? 3.3f : -2.9f, 0, -2.6f + i * 2.2f).Turned(i * 70)
            .Scaled(0.8f + i * 0.08f)));

    protected override Entity[] Pieces() =>
    [
        Dusk.Lighting(sunYaw: 20, lateness: 1), kit.Skyline(50, 5), kit.Cobbles(16, 32).At(0, 0, 2),
        kit.Frontage((-4, -7), (-4, 11), 1, 6), kit.Frontage((4.4f, 9), (4.4f, -9), 5, 6),
        kit.House(0, 6.5f, storeys: 3).At(-0.4f, 0, 17).Turned(184), kit.Tower(2.2f, 13, 1).At(7, 0, 17),
        kit.Bunting(new(-4, 5, -1), new(4.4f, 5.2f, 1)), kit.Bunting(new(-4, 5.2f, 7), new(4.4f, 5, 5)),
        kit.StreetLantern().At(2.8f, 0, 11), kit.WallLantern().At(-4.1f, 0, 0.5f).Turned(90),
        .. Enumerable.Range(0, 7).Select(i => kit.Candles(i % 3).At(i % 2 == 0 ? -3.1f : 3.5f, 0, -3.5f + i * 2.4f)),
        kit.Barrel().At(-3.4f, 0, 3.4f), kit.Stores().At(3.5f, 0, 1.4f).Turned(80),
        kit.Weeds(8, 20, 30, 6).At(0, 0, 3), Fireflies(Palette.amber, 7, 18).At(0, 2, 3),
    ];
}
