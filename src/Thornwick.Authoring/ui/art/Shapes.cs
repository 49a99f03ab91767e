namespace Thornwick.Authoring;

/// <summary>The sprites that panels and widgets are made of. The white ones are tinted where they are used.</summary>
public sealed class Shapes
{
    static readonly Color white = Color.white;

    public Sprite panel { get; } =
        Framed("Panel", 14, Color.Hex(0x242A50).WithAlpha(0.96f), Palette.night.WithAlpha(0.96f), Color.Hex(0x5C66A3));
    public Sprite card { get; } = Framed("Card", 10, Color.Hex(0x363D69), Color.Hex(0x2C325A), Color.Hex(0x515A92));
    public Sprite well { get; } =
        Framed("Well", 8, Theme.deep.WithAlpha(0.7f), Theme.deep.WithAlpha(0.6f), Palette.slate);
    public Sprite face { get; } = Framed("Face", 9, white.Shaded(0.96f), white.Shaded(0.82f), white);
    public Sprite rounded { get; } = Rounded("Rounded", 8, (sketch, box) => sketch.Fill(box(0), white));
    public Sprite outline { get; } = Rounded("Outline", 10, (sketch, box) => sketch.Stroke(box(1.25f), white, 2.5f));

    /// <summary>Fully round at its ends, up to a height of 48.</summary>
    public Sprite pill { get; } = Sketch.Draw(
        "Pill", new(50), sketch => sketch.Fill(Sketch.Box(0, 0, 50, 50, 24), white), border: 24, density: 1);

    public Sprite disc { get; } =
        Sketch.Draw("Disc", new(64), sketch => sketch.Fill(Sketch.Circle(32, 32, 31.5f), white));
    public Sprite ring { get; } =
        Sketch.Draw("Ring", new(64), sketch => sketch.Stroke(Sketch.Circle(32, 32, 29), white, 4));

    public Sprite spinner { get; } = Sketch.Draw("Spinner", new(64), sketch => sketch
        .Stroke(Sketch.Circle(32, 32, 27), white.WithAlpha(0.18f), 6)
        .Stroke("M32 5A27 27 0 0 1 59 32", white, 6));

    /// <summary>A soft spot of light.</summary>
    public Sprite glow { get; } = Painted("Glow", uv => Maths.SmoothStep(1, 0, Vector2.Distance(uv, new(0.5f)) * 2));

    /// <summary>Opaque at the bottom and clear at the top.</summary>
    public Sprite fade { get; } = Painted("Fade", uv => Maths.SmoothStep(1, 0, uv.Y));

    /// <summary>By rarity. The middle is open, so a frame can lie over or under its picture.</summary>
    public Sprite[] frames { get; } = [.. Theme.rarities.Select((color, rarity) => Rounded($"Frame {rarity}", 10,
        (sketch, box) => sketch
            .Fill(box(1), color.WithAlpha(0.04f), color.WithAlpha(0.26f))
            .Stroke(box(1.25f), color, 2.5f, color.Shaded(0.75f))))];

    static Sprite Painted(string name, Func<Vector2, float> alphaAt)
    {
        var texture = Texture.Paint(96, 96, uv => white.WithAlpha(alphaAt(uv)));
        texture.name = name;
        return Sprite.Of(texture);
    }

    static Sprite Framed(string name, float radius, Color top, Color bottom, Color rim) =>
        Rounded(name, radius, (sketch, box) => sketch
            .Fill(box(0.5f), top, bottom)
            .Stroke(box(0.625f), rim, 1.25f, rim.Shaded(0.7f)));

    /// <summary>The drawing is handed the rounded square at any inset.</summary>
    static Sprite Rounded(string name, float radius, Action<Sketch, Func<float, string>> draw) => Sketch.Draw(
        name,
        new(56),
        sketch => draw(sketch, inset => Sketch.Box(inset, inset, 56 - 2 * inset, 56 - 2 * inset, radius - inset)),
        border: radius + 1);
}
