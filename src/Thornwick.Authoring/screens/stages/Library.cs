using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>The shapes of the night library, where the lucky draw's books are kept.</summary>
static class Library
{
    public const float ShelfRadius = 6;

    /// <summary>By star grade.</summary>
    public static readonly Color[] bindings =
        [Color.Hex(0x9AA3C7), Color.Hex(0x5DB873), Palette.mana, Color.Hex(0xB57BFF), Palette.amber];

    static readonly Color oak = Color.Hex(0x6B4634), gilt = Color.Hex(0xFFE2A0);

    /// <summary>A book's boards and spine, half a metre high, with its front towards -z.</summary>
    public static Shape Cover(Color color) => Box(color, 0.38f, 0.5f, 0.02f).At(0, 0, -0.05f)
        + Box(color, 0.38f, 0.5f, 0.02f).At(0, 0, 0.05f)
        + Box(color, 0.03f, 0.5f, 0.12f).At(-0.19f, 0, 0);

    /// <summary>What goes with a <see cref="Cover"/>: the pages, and the gilding on the front.</summary>
    public static Shape Pages() => Box(Palette.parchment, 0.35f, 0.46f, 0.08f)
        + (Box(gilt, 0.13f, 0.13f, 0.01f).Turned(0, 0, 45)
            + Box(gilt, 0.28f, 0.015f, 0.01f).At(0, 0.19f, 0)
            + Box(gilt, 0.28f, 0.015f, 0.01f).At(0, -0.19f, 0)).Glowing().At(0, 0, -0.062f);

    /// <summary>A bookcase that faces -z.</summary>
    public static Shape Bookcase(int variant) => Box(oak.Shaded(0.45f), 2.3f, 4.2f, 0.1f).At(0, 2.1f, 0.25f)
        + Box(oak, 0.16f, 4.5f, 0.6f).At(1.15f, 2.25f, 0).AndMirrored()
        + Repeat(6, shelf => Box(oak, 2.3f, 0.08f, 0.56f).At(0, 0.2f + shelf * 0.8f, 0))
        + Repeat(45, i => Spine(i + variant * 7).At(-0.92f + i % 9 * 0.23f, 0.24f + i / 9 * 0.8f, -0.05f)).AsTrim();

    /// <summary>The round floor, with a glowing circle about a low altar.</summary>
    public static Shape Floor() =>
        Lathe(Palette.slate, 24, (9, 0), (7, 0), (5.5f, 0), (4, 0), (3, 0), (2, 0), (1, 0), (0, 0)).Mottled(0.14f)
        + (Hoop(Palette.amber, 2.6f, 0.03f, 24) + Hoop(Palette.mana, 2.2f, 0.02f, 24)
            + Box(Palette.amber, 0.16f, 0.02f, 0.16f).Turned(45).At(0, 0, 2.4f).Around(12)).Glowing().At(0, 0.02f, 0)
        + Lathe(
            Color.Hex(0x77709A), 8, (0.9f, 0), (0.9f, 0.14f), (0.45f, 0.24f), (0.32f, 0.6f), (0.6f, 0.76f), (0, 0.76f))
            .Mottled();

    /// <summary>Five books spread like a hand of cards, with their fronts towards +z.</summary>
    public static Shape Fan() => Repeat(5, i =>
    {
        int grade = new[] { 0, 2, 4, 3, 1 }[i], side = i - 2;
        return (Cover(bindings[grade]) + Pages()).Scaled(1 - 0.08f * Math.Abs(side))
            .At(0, 0.85f, 0.14f * Math.Abs(side)).Turned(0, 0, -side * 19).Turned(180);
    });

    static Shape Spine(int index)
    {
        float height = 0.48f + index * 37 % 5 * 0.045f;
        var color = Color.Lerp(bindings[index * index % 11 % 5], oak, 0.55f).Shaded(0.7f + index * 13 % 4 * 0.1f);
        return Box(color, 0.19f, height, 0.36f).At(0, height / 2, 0);
    }
}
