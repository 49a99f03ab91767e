namespace Thornwick.Authoring;

/// <summary>How a skill card presents itself. Its emblem is drawn on a grid of 24, in lines and solids.</summary>
sealed record CardFace(
    string english, string spanish, Rate rate, Color color, ElementalType element = ElementalType.None)
{
    public required (string english, string spanish) brief { get; init; }
    public required (string english, string spanish) description { get; init; }
    public required string lines { get; init; }
    public string solids { get; init; } = "";
    public SkillType type { get; init; } = SkillType.Attack;

    public Sprite Glyph() => Sketch.Glyph($"{english} Glyph", lines, solids);

    /// <summary>The emblem on a medallion, for the inventory.</summary>
    public Sprite Picture() => Sketch.Draw($"{english} Picture", new(40), density: 5, draw: sketch =>
    {
        sketch.Fill(Sketch.Circle(20, 20, 18.5f), Color.Lerp(color, Palette.night, 0.5f), Palette.night)
            .Stroke(Sketch.Circle(20, 20, 18.5f), color, 1.4f, color.Shaded(0.6f));
        sketch.canvas.Translate(8, 8);
        sketch.Stroke(lines, color.Core(), 1.8f, color);
        if (solids != "") sketch.Fill(solids, color.Core(), color);
    });
}
