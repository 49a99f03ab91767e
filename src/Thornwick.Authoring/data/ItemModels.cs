using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>Small models that exist to be drawn as icons. Each faces +z.</summary>
public static class ItemModels
{
    public static readonly Color leather = Color.Hex(0x8A5A3B);
    public static readonly Color iron = Color.Hex(0x9AA3B8);
    public static readonly Color brass = Color.Hex(0xE0A93F);

    public static Sprite Picture(string name, Shape model) =>
        Snapshot.Of(name, model, Shot.item with { yaw = 24, pitch = 18, roll = 0 });

    public static Shape Hat(Color felt, Color band) =>
        Lathe(felt, 12, (0, 0), (0.6f, 0), (0.56f, 0.05f), (0.32f, 0.07f), (0.27f, 0.44f), (0, 0.47f))
        + Lathe(band, 12, (0.33f, 0.07f), (0.315f, 0.18f))
        + Box(brass, 0.13f, 0.14f, 0.05f).At(0, 0.125f, 0.32f);

    public static Shape Helm(Color metal, Color plume) =>
        Lathe(metal, 10, (0.37f, 0), (0.34f, 0.08f), (0.34f, 0.42f), (0.23f, 0.62f), (0, 0.7f))
        + Hoop(brass, 0.35f, 0.03f, 10).At(0, 0.42f, 0)
        + Box(Palette.night, 0.36f, 0.08f, 0.14f).At(0, 0.3f, 0.27f)
        + Box(Palette.night, 0.08f, 0.26f, 0.1f).At(0, 0.15f, 0.3f)
        + Blob(plume, 0.2f).Scaled(0.45f, 1, 1.7f).At(0, 0.76f, -0.08f);

    public static Shape Crown(Color metal, Color gem) =>
        Lathe(metal, 10, (0.36f, 0), (0.4f, 0), (0.42f, 0.16f), (0.38f, 0.16f), (0.36f, 0))
        + Cone(metal, 4, 0.1f, 0.32f).Turned(0, 12).At(0, 0.14f, 0.39f).Around(7)
        + Gem(gem, 0.09f).At(0, 0.09f, 0.43f);

    public static Shape Coat(Color cloth, Color trim) =>
        Lathe(cloth, 8, (0, 0), (0.4f, 0), (0.28f, 0.45f), (0.36f, 0.85f), (0.14f, 0.98f), (0, 0.96f))
            .Scaled(1, 1, 0.62f)
        + Beam(cloth.Shaded(0.85f), new(0.33f, 0.84f, 0), new(0.56f, 0.32f, 0.05f), 0.17f).AndMirrored()
        + Box(trim, 0.2f, 0.08f, 0.2f).Turned(0, 0, 24).At(0.56f, 0.32f, 0.05f).AndMirrored()
        + Hoop(trim, 0.16f, 0.055f, 8).At(0, 0.97f, 0)
        + Hoop(leather.Shaded(0.6f), 0.29f, 0.045f, 8).Scaled(1, 1, 0.65f).At(0, 0.45f, 0)
        + Repeat(3, i => Ball(brass, 0.035f).At(0, 0.57f + i * 0.11f, 0.19f + i * 0.012f));

    public static Shape Cuirass(Color metal, Color emblem) =>
        Lathe(metal, 8, (0, 0), (0.36f, 0), (0.29f, 0.2f), (0.4f, 0.58f), (0.16f, 0.78f), (0, 0.74f))
            .Scaled(1, 1, 0.68f)
        + Ball(metal.Shaded(0.85f), 0.19f).Scaled(1, 0.75f, 1).At(0.42f, 0.63f, 0).AndMirrored()
        + Hoop(brass, 0.3f, 0.04f, 8).Scaled(1, 1, 0.7f).At(0, 0.2f, 0)
        + Gem(emblem, 0.11f).At(0, 0.5f, 0.25f);

    public static Shape Ring(Color metal, Color gem) =>
        Hoop(metal, 0.3f, 0.06f, 14).Turned(0, 90) + Prism(metal, 6, 0.15f, 0.08f).At(0, 0.31f, 0)
            + Gem(gem, 0.16f).At(0, 0.45f, 0);

    public static Shape Vial(Color liquid) =>
        Lathe(liquid, 8, (0, 0), (0.26f, 0.03f), (0.34f, 0.24f), (0.24f, 0.46f)).Glowing(0.5f)
        + Lathe(Palette.parchment, 8, (0.24f, 0.46f), (0.1f, 0.56f), (0.1f, 0.72f), (0.14f, 0.75f))
        + Prism(leather, 8, 0.1f, 0.14f).At(0, 0.72f, 0);

    public static Shape Shards(Color color) =>
        Gem(color, 0.3f).Scaled(1, 1.6f, 1)
        + Gem(color.Shaded(0.8f), 0.18f).Scaled(1, 1.6f, 1).Turned(0, 0, -30).At(0.3f, -0.16f, 0.05f).AndMirrored();

    public static Shape Coins() =>
        Pile(4).At(-0.24f, 0, 0) + Pile(6).At(0.22f, 0, -0.12f) + Pile(2).At(0.08f, 0, 0.3f);

    public static Shape Parcel(Color wrapping) =>
        Box(wrapping, 0.8f, 0.5f, 0.6f, 0.04f) + Box(brass, 0.12f, 0.52f, 0.62f) + Box(brass, 0.82f, 0.52f, 0.12f)
        + Hoop(brass, 0.11f, 0.035f, 8).Turned(0, 90, 0).At(0.12f, 0.34f, 0).AndMirrored();

    static Shape Pile(int coins) => Repeat(coins, i =>
        Prism(brass.Shaded(i % 2 == 0 ? 0.88f : 1.1f), 10, 0.22f, 0.08f).At(i % 2 * 0.02f, i * 0.085f, 0));

    static Shape Gem(Color color, float radius) =>
        Lathe(color, 6, (0, -radius), (radius, 0), (radius * 0.6f, radius * 0.7f), (0, radius * 0.8f)).Mottled(0.2f)
            .Glowing(0.4f);
}
