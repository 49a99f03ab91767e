namespace Thornwick.Authoring;

/// <summary>Draws the layers of a card. All have one size, so they can be laid over each other.</summary>
public static class CardArt
{
    public static readonly Vector2 size = new(120, 168);

    /// <summary>A lantern in a diamond.</summary>
    public static Sprite Back(string name, Color trim) => Sketch.Draw($"Card Back {name}", size, sketch => sketch
        .Fill(Edge(1), Palette.slate, Palette.night)
        .Stroke(Edge(2), trim, 3, trim.Shaded(0.7f))
        .Stroke(Edge(9), trim.WithAlpha(0.4f), 1)
        .Fill("M60 28l40 56-40 56-40-56z", trim.WithAlpha(0.12f))
        .Stroke("M60 28l40 56-40 56-40-56z", trim.WithAlpha(0.7f), 1.5f)
        .Stroke("M54 68c0-10 12-10 12 0M46 75l5-7h18l5 7-4 28H50zM46 75h28", trim, 2.5f)
        .Fill("M60 81c9 10 4 16 0 16s-9-6 0-16z", trim));

    /// <summary>Open in the middle.</summary>
    public static Sprite Frame(string name, Color trim) => Sketch.Draw($"Card Frame {name}", size, sketch => sketch
        .Stroke(Edge(2), trim, 4, trim.Shaded(0.7f))
        .Stroke("M9 24V9h15M96 9h15v15M111 144v15H96M24 159H9v-15", trim.WithAlpha(0.7f), 1.5f)
        .Fill("M60 0l8 5-8 7-8-7z", trim));

    public static Sprite Background(string name, Color color) =>
        Sketch.Draw($"Card Background {name}", size, sketch => sketch
        .Fill(Edge(1), color, Color.Lerp(color, Palette.night, 0.8f))
        .Fill(Sketch.Circle(60, 72, 46), Color.white.WithAlpha(0.08f))
        .Stroke(Sketch.Circle(60, 72, 51), Color.white.WithAlpha(0.12f), 1));

    /// <summary>Clear but for faint rays, so that a card's background shows through.</summary>
    public static Sprite Rays() => Sketch.Draw("Card Rays", size, sketch =>
    {
        for (int ray = 0; ray < 12; ray++)
        {
            sketch.Fill("M60 72l-6-52h12z", Color.white.WithAlpha(0), Color.white.WithAlpha(0.2f));
            sketch.canvas.RotateDegrees(30, 60, 72);
        }
    });

    static string Edge(float inset) =>
        Sketch.Box(inset, inset, size.X - 2 * inset, size.Y - 2 * inset, MathF.Max(11 - inset, 3));
}
