using ZuEngine.UI;

namespace Thornwick.Authoring;

public sealed partial class Ui
{
    /// <summary>A short word or a count on a coloured pill.</summary>
    public Entity Badge(string english, string? spanish = null, Color? color = null) =>
        Row(Strong(english, spanish).FontSize(13).Tint(color == null ? Color.white : Palette.night).OneLine())
            .Named("Badge").Align(Place.Center).Pad(8, 0).Height(22).AtLeast(22, 0)
            .Backed(shapes.pill, color ?? Palette.thorn);

    /// <summary>The dot that says that something is new, on its parent's top right corner.</summary>
    public Entity Dot() => Icon(shapes.disc, 14).Named("Dot").Tint(Palette.thorn).Anchor(Place.TopRight, -4, -4);

    /// <summary>A key as the keyboard names it. Letters and digits read the same everywhere; the words do not.</summary>
    public Entity KeyCap(string caption) =>
        Row(KeyName(caption).FontSize(13).Tint(Palette.night).OneLine())
            .Named("Key").Align(Place.Center).Pad(7, 0).Height(24).AtLeast(24, 0).Backed(shapes.face, Theme.text);

    Entity KeyName(string caption)
    {
        string? spanish = caption switch
        {
            "Space" => "Espacio",
            "Enter" => "Intro",
            "Shift" => "Mayús",
            "LMB" => "Clic izq.",
            "RMB" => "Clic der.",
            _ => null,
        };
        var name = Strong(caption);
        if (spanish != null) name.Get<Text>().term = content.Term($"Key {caption}", caption, spanish);
        return name;
    }

    /// <summary>
    /// What writes the next line of a story: the keys that press the main button in sight, or a click anywhere.
    /// </summary>
    public Entity ContinueHint() => Row(
            KeyCap("Enter"), KeyCap("Space"), Caption("or click to continue", "o haz clic para seguir"),
            Icon(icons.right, 16).Tint(Palette.amber))
        .Named("Continue Hint").Gap(4);

    /// <summary>Children "0", "1" and so on; each holds a child "Lit" over its dull star.</summary>
    public Entity Stars(int lit, int total = 5, float size = 20) => Row(Enumerable.Range(0, total).Select(i =>
            Icon(icons.plainStar, size).Named($"{i}").Tint(Theme.deep.WithAlpha(0.6f))
                .Holding(Icon(icons.star).Named("Lit").Fill().Set(star => star.isActive = i < lit))))
        .Named("Stars").Gap(2);

    /// <summary>A square slot with children "Icon" and "Frame". Rarities run from 0 to 2.</summary>
    public Entity ItemFrame(Sprite? picture, int rarity = 0, float size = 80) =>
        Box(Picture(shapes.frames[rarity]).Named("Frame").Fill(), Icon(picture).Fill(size / 8))
            .Named("Slot").Backed(shapes.well).Size(size);

    /// <summary>An icon and a figure on a dark pill, as for the player's gold.</summary>
    public Entity Amount(Sprite icon, string figure = "0") =>
        Row(Icon(icon), Strong(figure).Named("Figure").OneLine())
            .Named("Amount").Pad(new Insets(8, 0, 16, 0)).Height(36).Backed(shapes.pill, Theme.deep.WithAlpha(0.7f));

    /// <summary>A line of a form or a table: its name on the left, the value or control on the right.</summary>
    public Entity Field(string english, string spanish, Entity value) =>
        Row(Label(english, spanish).Tint(Theme.mutedText).Grow(), value).Named("Field").Gap(16);

    public Entity Spinner(float size = 56) =>
        Icon(shapes.spinner, size).Named("Spinner").Tint(Palette.amber).With(new Spin());
}
