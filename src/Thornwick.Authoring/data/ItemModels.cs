/*
 * Builds low-poly shapes out of lathed profiles, boxes, hoops and gems, and turns them into item
 * pictures. Each builder joins parts with + and returns one Shape, taking its main colours as
 * arguments and brass, leather or the palette for the details. Picture takes a finished shape and
 * has Snapshot draw it, so callers build first and then draw. Hat, Helm, Crown, Vest and Cuirass
 * are placed in the hero's own coordinates, while the other models sit around the origin at a size
 * of their own.
 */
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>Small models that exist to be drawn as icons. Each faces +z.</summary>
public static class ItemModels
{
    /// <summary>
    /// Static initialisers run from top to bottom, and leatherJerkin below reads leather directly
    /// and brass through Vest. The colours must therefore stay above it, or it would be built from
    /// unset ones.
    /// </summary>
    public static readonly Color leather = Color.Hex(0x8A5A3B);
    public static readonly Color iron = Color.Hex(0x9AA3B8);
    public static readonly Color brass = Color.Hex(0xE0A93F);

    /// <summary>
    /// Only the three angles differ from the shared item shot, so icons drawn through here share
    /// one point of view.
    /// </summary>
    public static Sprite Picture(string name, Shape model) =>
        Snapshot.Of(name, model, Shot.item with { yaw = 24, pitch = 18, roll = 0 });

    /// <summary>What a hero comes with, and wears until told otherwise.</summary>
    public static Shape feltHat { get; } = Hat(Color.Hex(0x34467F), Palette.amber, Palette.parchment);

    /// <inheritdoc cref="feltHat"/>
    public static Shape leatherJerkin { get; } = Vest(leather, Palette.parchment);

    // Head pieces are shaped on a head whose neck is at the origin and whose crown is 0.3 above it; body pieces on
    // a trunk with its waist at 1.02. The heroes wear them as they are, and the icons are drawn from them.

    public static Shape Hat(Color felt, Color band, Color feather)
    {
        // The warp lifts the brim by the square of x, so its sides curl up while the middle stays
        // flat: at x = 0.25 the lift is about 0.069. The front dips by a twentieth of z, and Max
        // keeps the back from rising.
        var brim = Lathe(felt, 10, (0.13f, 0), (0.25f, 0), (0.255f, 0.014f), (0.13f, 0.025f))
            .Warped(point => point + Vector3.up * (point.X * point.X * 1.1f - MathF.Max(0, point.Z) * 0.05f));
        // The band's radii are some 0.006 wider than the felt at the same heights, which keeps it
        // showing outside the crown of the hat.
        var hat = brim + Lathe(felt, 8, (0.145f, 0.01f), (0.12f, 0.14f), (0.07f, 0.155f))
            + Lathe(band, 8, (0.149f, 0.02f), (0.142f, 0.055f))
            + Anatomy.Leaf(feather, 0.3f, 0.09f).Turned(80).Pointing(new(0.2f, 0.6f, -0.8f)).At(0.135f, 0.04f, 0);
        // At 0.245 the brim rests a little below the top of the head, and the hat's own top comes
        // to 0.4.
        return hat.Turned(0, -7).At(0, 0.245f, 0);
    }

    /// <summary>
    /// Modelled at a larger scale, then shrunk by 0.43 and lifted by 0.17, so the numbers inside
    /// are not head measurements. The top of the metal, 0.62, ends at about 0.437, clear of the
    /// head's 0.3.
    /// </summary>
    public static Shape Helm(Color metal, Color plume) =>
        (Lathe(metal, 10, (0.37f, 0), (0.34f, 0.08f), (0.34f, 0.4f), (0.24f, 0.56f), (0, 0.62f))
            + Hoop(brass, 0.35f, 0.03f, 10).At(0, 0.4f, 0)
            + Box(Palette.night, 0.36f, 0.08f, 0.14f).At(0, 0.3f, 0.27f)
            + Box(Palette.night, 0.08f, 0.26f, 0.1f).At(0, 0.15f, 0.3f)
            + Blob(plume, 0.2f).Scaled(0.4f, 0.45f, 1.2f).At(0, 0.6f, -0.04f))
        .Scaled(0.43f).At(0, 0.17f, 0);

    /// <summary>
    /// The profile ends on the point where it began, which gives the band an inner wall and leaves
    /// the crown open at the top.
    /// </summary>
    public static Shape Crown(Color metal, Color gem) =>
        (Lathe(metal, 10, (0.36f, 0), (0.4f, 0), (0.42f, 0.16f), (0.38f, 0.16f), (0.36f, 0))
            + Cone(metal, 4, 0.1f, 0.32f).Turned(0, 12).At(0, 0.14f, 0.39f).Around(7)
            + Gem(gem, 0.09f).At(0, 0.09f, 0.43f))
        .Scaled(0.37f).At(0, 0.21f, 0);

    /// <summary>A sleeveless coat, worn over the hero's own down to the belt.</summary>
    public static Shape Vest(Color cloth, Color trim) =>
        Lathe(cloth, 8, (0.175f, 0.975f), (0.18f, 1.12f), (0.221f, 1.28f), (0.216f, 1.4f), (0.1f, 1.49f))
        + Hoop(trim, 0.177f, 0.018f, 8).At(0, 0.978f, 0)
        + Hoop(trim, 0.105f, 0.02f, 8).At(0, 1.485f, 0)
        + Repeat(3, i => Ball(brass, 0.02f).At(0, 1.06f + i * 0.08f, 0.183f + i * 0.012f));

    /// <summary>
    /// One shoulder ball is placed at positive x, and AndMirrored supplies the other. The chest is
    /// about 0.22 in radius at the emblem's height, so the gem is half sunk in the metal.
    /// </summary>
    public static Shape Cuirass(Color metal, Color emblem) =>
        Lathe(metal, 8, (0.18f, 0.985f), (0.19f, 1.1f), (0.228f, 1.28f), (0.222f, 1.4f), (0.11f, 1.48f))
        + Ball(metal.Shaded(0.85f), 0.085f).Scaled(1, 0.7f, 1).At(0.225f, 1.41f, 0).AndMirrored()
        + Hoop(brass, 0.182f, 0.02f, 8).At(0, 0.995f, 0)
        + Gem(emblem, 0.05f).At(0, 1.25f, 0.22f);

    public static Shape Ring(Color metal, Color gem) =>
        Hoop(metal, 0.3f, 0.06f, 14).Turned(0, 90) + Prism(metal, 6, 0.15f, 0.08f).At(0, 0.31f, 0)
            + Gem(gem, 0.16f).At(0, 0.45f, 0);

    /// <summary>
    /// Glowing applies to the first lathe alone, since the call binds tighter than +. The parchment
    /// neck starts at (0.24, 0.46), where the liquid's profile ends, so the two must be changed
    /// together.
    /// </summary>
    public static Shape Vial(Color liquid) =>
        Lathe(liquid, 8, (0, 0), (0.26f, 0.03f), (0.34f, 0.24f), (0.24f, 0.46f)).Glowing(0.5f)
        + Lathe(Palette.parchment, 8, (0.24f, 0.46f), (0.1f, 0.56f), (0.1f, 0.72f), (0.14f, 0.75f))
        + Prism(leather, 8, 0.1f, 0.14f).At(0, 0.72f, 0);

    /// <summary>
    /// AndMirrored covers only the smaller shard, so the result is one tall shard between two
    /// leaning ones.
    /// </summary>
    public static Shape Shards(Color color) =>
        Gem(color, 0.3f).Scaled(1, 1.6f, 1)
        + Gem(color.Shaded(0.8f), 0.18f).Scaled(1, 1.6f, 1).Turned(0, 0, -30).At(0.3f, -0.16f, 0.05f).AndMirrored();

    public static Shape Coins() =>
        Pile(4).At(-0.24f, 0, 0) + Pile(6).At(0.22f, 0, -0.12f) + Pile(2).At(0.08f, 0, 0.3f);

    /// <summary>
    /// The brass straps are 0.02 larger than the box where they cross its faces, so they stand 0.01
    /// proud on either side instead of lying in the same plane.
    /// </summary>
    public static Shape Parcel(Color wrapping) =>
        Box(wrapping, 0.8f, 0.5f, 0.6f, 0.04f) + Box(brass, 0.12f, 0.52f, 0.62f) + Box(brass, 0.82f, 0.52f, 0.12f)
        + Hoop(brass, 0.11f, 0.035f, 8).Turned(0, 90, 0).At(0.12f, 0.34f, 0).AndMirrored();

    /// <summary>
    /// Coins are 0.085 apart and 0.08 thick, and every other one is darker and unshifted, which
    /// keeps them distinct in a small picture.
    /// </summary>
    static Shape Pile(int coins) => Repeat(coins, i =>
        Prism(brass.Shaded(i % 2 == 0 ? 0.88f : 1.1f), 10, 0.22f, 0.08f).At(i % 2 * 0.02f, i * 0.085f, 0));

    /// <summary>
    /// The origin is at the widest ring, not at the base: a radius of 0.1 reaches from -0.1 up to
    /// 0.08.
    /// </summary>
    static Shape Gem(Color color, float radius) =>
        Lathe(color, 6, (0, -radius), (radius, 0), (radius * 0.6f, radius * 0.7f), (0, radius * 0.8f)).Mottled(0.2f)
            .Glowing(0.4f);
}
