using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>
/// Builds screens from the kit; docs/screens.md is the guide. A text given with its Spanish is declared as a term and
/// follows the language. One given alone is shown as it stands, for numbers and for what the game fills in.
/// </summary>
public sealed partial class Ui : IContentModule
{
    readonly ContentSet content;
    readonly InlineIcons inlineIcons = new() { name = "Inline Icons" };

    public Ui(ContentSet content)
    {
        this.content = content;
        regular = Typeface.Load("Medium", inlineIcons);
        bold = Typeface.Load("Bold", inlineIcons);
        InlineIcon("(gold)", icons.gold);
        InlineIcon("(diamond)", icons.diamond);
        InlineIcon("(fire)", icons.fire);
        InlineIcon("(water)", icons.water);
        InlineIcon("(lightning)", icons.lightning);
        InlineIcon("(star)", icons.star);
        InlineIcon("(to)", icons.arrow);
    }

    public Icons icons { get; } = new();
    public Shapes shapes { get; } = new();
    public Font regular { get; }
    public Font bold { get; }

    /// <summary>Lets a tag in round brackets stand for the sprite in all texts, and returns the tag.</summary>
    public string InlineIcon(string tag, Sprite sprite)
    {
        inlineIcons.entries.Add(new() { tag = tag, sprite = sprite });
        return tag;
    }

    /// <summary>A bare rectangle. Children that have not been anchored are centred in it.</summary>
    public Entity Box(params IEnumerable<Entity> children) => Node("Box").Over(children);

    public Entity Title(string english, string? spanish = null) =>
        Words(english, spanish, bold, Theme.TitleSize, Theme.text);

    public Entity Heading(string english, string? spanish = null) =>
        Words(english, spanish, bold, Theme.HeadingSize, Theme.text);

    /// <summary>Body text in bold, for names and figures.</summary>
    public Entity Strong(string english = "", string? spanish = null) =>
        Words(english, spanish, bold, Theme.BodySize, Theme.text);

    public Entity Label(string english = "", string? spanish = null) =>
        Words(english, spanish, regular, Theme.BodySize, Theme.text);

    public Entity Caption(string english = "", string? spanish = null) =>
        Words(english, spanish, regular, Theme.CaptionSize, Theme.mutedText);

    /// <summary>A square picture. Without a sprite it shows nothing until the game gives it one.</summary>
    public Entity Icon(Sprite? sprite, float size = 24) =>
        Node("Icon").With(new Image { sprite = sprite, keepsAspect = true }).Size(size);

    /// <summary>A sprite stretched or sliced over whatever room it is given.</summary>
    public Entity Picture(Sprite? sprite) => Node("Picture").With(new Image { sprite = sprite });

    public Entity Solid(Color color) => Node("Solid").With(new Image { isSolid = true, color = color });

    /// <summary>Shows a texture, such as the picture of a second camera.</summary>
    public Entity Viewport(Texture? texture = null) =>
        Node("Viewport").With(new RawImage { texture = texture, catchesPointer = true });

    static Entity Node(string name) => Entity.Dormant(name, new UIRect());

    Entity Words(string english, string? spanish, Font font, float size, Color color)
    {
        var text = new Text { font = font, fontSize = size, color = color, smallestSize = size * 0.7f };
        if (spanish == null) text.text = english;
        else text.term = content.Term(english, spanish);
        return Node(NameFor(english, "Text")).With(text);
    }

    static string NameFor(string english, string fallback) =>
        english.Length is > 0 and <= 32 && !english.Contains('/') ? english : fallback;
}
