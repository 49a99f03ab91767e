/*
 * Draws the icons from path strings on a grid whose centre is (12, 12) and keeps each sprite for
 * later use. A property passes its paths to Glyph, for white icons, or to Token, for coloured
 * ones; both go through Once, which looks in the dictionary before it draws. The property's own
 * name, supplied by the compiler, is the key and part of the sprite's title. An icon must
 * therefore call Glyph or Token directly from its property.
 */
using System.Runtime.CompilerServices;

namespace Thornwick.Authoring;

/// <summary>
/// The kit's icons, each drawn when it is first used. Tokens have their own colours; the rest are white.
/// </summary>
public sealed class Icons
{
    /// <summary>
    /// The star and the heart each serve a white icon and a coloured token, so a change of outline
    /// alters both.
    /// </summary>
    const string Star = "M12 2.2l3 6.3 6.8.9-5 4.8 1.3 6.8L12 17.7 5.9 21l1.3-6.8-5-4.8L9 8.5z";
    const string Heart = "M12 20.5C6 16 3 12.7 3 8.8 3 3.8 9.5 2.5 12 7c2.5-4.5 9-3.2 9 1.8 0 3.9-3 7.2-9 11.7z";
    const string Shield = "M12 3l7.5 2.5V12c0 4.2-3.3 7.3-7.5 9-4.2-1.7-7.5-4.8-7.5-9V5.5z";

    /// <summary>
    /// Filled by Once alone and never emptied, so a sprite lasts as long as this object does.
    /// </summary>
    readonly Dictionary<string, Sprite> drawn = [];

    /// <summary>
    /// The key here is "close", taken from the property. Renaming a property also renames its
    /// sprite.
    /// </summary>
    public Sprite close => Glyph("M6 6l12 12M18 6L6 18");
    public Sprite check => Glyph("M4.5 12.5l5 5 10-11");
    public Sprite plus => Glyph("M12 5v14M5 12h14");
    public Sprite minus => Glyph("M5 12h14");
    public Sprite left => Glyph("M15 5l-7 7 7 7");
    public Sprite right => Glyph("M9 5l7 7-7 7");
    public Sprite up => Glyph("M5 15l7-7 7 7");
    public Sprite down => Glyph("M5 9l7 7 7-7");
    public Sprite back => Glyph("M20 12H4.5M11 5.5L4.5 12l6.5 6.5");
    public Sprite arrow => Glyph("M4 12h15.5M13 5.5l6.5 6.5-6.5 6.5");
    public Sprite menu => Glyph("M4 6.5h16M4 12h16M4 17.5h16");
    /// <summary>
    /// Empty lines leave an icon made of solids only.
    /// </summary>
    public Sprite play => Glyph("", "M7 4.5l12.5 7.5L7 19.5z");
    public Sprite pause => Glyph("", "M6.5 5h3.5v14H6.5zM14 5h3.5v14H14z");
    public Sprite skip => Glyph("M19 5v14", "M5 5.5l10 6.5-10 6.5z");
    public Sprite refresh => Glyph("M19.5 13.5a7.7 7.7 0 1 1-1.7-6.5L20 9.5M20 4.5v5h-5");
    /// <summary>
    /// The handle starts at (15.5, 15.5), about 7.1 from the ring's centre and so just outside its
    /// radius of 6.5.
    /// </summary>
    public Sprite search => Glyph(Circle(10.5f, 10.5f, 6.5f) + "M15.5 15.5l5 5");
    public Sprite filter => Glyph("M4 5h16l-6 7.5V18l-4 2v-7.5z");
    public Sprite sort => Glyph("M8 4v16M4 16l4 4 4-4M16 20V4M12 8l4-4 4 4");
    public Sprite edit => Glyph("M4 20l1-4.5L16.5 4 20 7.5 8.5 19zM14 6.5l3.5 3.5");
    public Sprite trash => Glyph("M4 6.5h16M9 6V3.5h6V6M6 7l1 13.5h10L18 7M10 11v6M14 11v6");
    /// <summary>
    /// The hub and the cog's rim are separate outlines in one string; this works because each path
    /// begins with its own move.
    /// </summary>
    public Sprite settings => Glyph(Circle(12, 12, 2.6f) + Cog());
    public Sprite info => Glyph(Circle(12, 12, 9.5f) + "M12 11v6", Circle(12, 7.4f, 0.8f));
    public Sprite help =>
        Glyph(Circle(12, 12, 9.5f) + "M9.2 9.5c.4-3.5 5.8-3.2 5.6 0-.1 2-2.8 2-2.8 4", Circle(12, 17, 0.7f));
    public Sprite warning => Glyph("M12 3.5L21.5 20h-19zM12 10v4", Circle(12, 17, 0.6f));
    /// <summary>
    /// The shackle ends at y = 11, where the body's top edge lies, so the two must be moved
    /// together.
    /// </summary>
    public Sprite locked =>
        Glyph("M8 11V7.5a4 4 0 0 1 8 0V11", Sketch.Box(5.5f, 11, 13, 9.5f, 2) + Circle(12, 15.6f, 2));
    public Sprite home => Glyph("M3 11.5L12 3.5l9 8M5.5 10v10.5H10v-6h4v6h4.5V10");
    public Sprite exit => Glyph("M11 4H5v16h6M10 12h10.5M16.5 8l4 4-4 4");
    public Sprite person => Glyph(Circle(12, 8, 4) + "M4.5 20.5c.5-7.5 14.5-7.5 15 0");
    public Sprite party => Glyph(
        Circle(9, 8.5f, 3.3f) + "M2.5 20c.5-7 12.5-7 13 0M15.5 5.3c3.8.6 3.8 5.8 0 6.4M18 15c2 .8 3.3 2.5 3.5 5");
    public Sprite mail => Glyph(Sketch.Box(3, 5, 18, 14, 2) + "M4 7l8 6.5L20 7");
    public Sprite chat => Glyph("M4 4.5h16V16h-9l-4.5 4v-4H4z");
    public Sprite bell => Glyph("M4.5 17c2-2.5 1.5-4 2-8 1-7 10-7 11 0 .5 4 0 5.5 2 8zM10 20.5h4");
    public Sprite calendar => Glyph(Sketch.Box(4, 5, 16, 15.5f, 2) + "M4 10h16M8.5 3v4M15.5 3v4");
    public Sprite clock => Glyph(Circle(12, 12, 9) + "M12 7v5.3l3.5 2");
    public Sprite globe => Glyph(Circle(12, 12, 9) + "M3 12h18M12 3c-5 5-5 13 0 18 5-5 5-13 0-18");
    public Sprite sound =>
        Glyph("M15.5 9c1.5 1.8 1.5 4.2 0 6M18.5 6c3 3.5 3 8.5 0 12", "M3 9.5h3.5L11.5 5v14l-5-4.5H3z");
    public Sprite music => Glyph("M9 17.5V6l10.5-2v11.5", Circle(6.8f, 17.7f, 2.7f) + Circle(17.3f, 15.7f, 2.7f));
    /// <summary>
    /// Four bars on one baseline at y = 19.5, with heights of 2, 6, 10.5 and 15.
    /// </summary>
    public Sprite signal => Glyph("M5 19.5v-2M9.7 19.5v-6M14.3 19.5V9M19 19.5v-15");
    public Sprite download => Glyph("M12 4v11M7 10.5l5 5 5-5M4.5 20h15");
    public Sprite bag => Glyph("M5.5 8h13l1.5 12.5H4zM9 11V6.5a3 3 0 0 1 6 0V11");
    public Sprite shop => Glyph("M3 10l2-6h14l2 6q-3 4-6 0-3 4-6 0-3 4-6 0zM5 12.5v8h14v-8M10 20v-4h4v4");
    public Sprite gift => Glyph("M3.5 8h17v4h-17zM5.5 12v8.5h13V12M12 8v12.5M12 8C4 8 8.5-.5 12 8c3.5-8.5 8 0 0 0");
    public Sprite chest => Glyph("M3.5 19.5V10c0-3 2-5 5-5h7c3 0 5 2 5 5v9.5zM3.5 12h17", "M10.5 10.5h3v4.5h-3z");
    public Sprite cards => Glyph(Sketch.Box(9, 3.5f, 11.5f, 15, 2) + "M6 7l-3 1 3.5 13 6-1.5");
    public Sprite book =>
        Glyph("M12 6.5C9.5 4.5 6 4.5 3 5v13.5c3-.5 6.5-.5 9 1.5 2.5-2 6-2 9-1.5V5c-3-.5-6.5-.5-9 1.5V20");
    public Sprite scroll => Glyph(Sketch.Box(5, 3, 14, 18, 2) + "M9 8h6M9 12h6M9 16h3");
    public Sprite map => Glyph("M3 6.5l6-2.5 6 2.5L21 4v13.5L15 20l-6-2.5L3 20zM9 4v13.5M15 6.5V20");
    public Sprite flag => Glyph("M5.5 21V3.5", "M6 4.5h13l-3 4.2 3 4.3H6z");
    public Sprite trophy => Glyph("M7 5.5H3.5c0 4 1.5 5.5 4.5 6M17 5.5h3.5c0 4-1.5 5.5-4.5 6M12 14v6M8 20.5h8",
        "M7 3.5h10V9c0 7.5-10 7.5-10 0z");
    public Sprite crown => Glyph("M5 20h14", "M3 7l5 4 4-6.5 4 6.5 5-4-2 9.5H5z");
    public Sprite sword => Glyph("M5 12.5l6.5 6.5M8 16l-4.2 4.2", "M20.5 3.5l-.5 4-8.5 8-3-3 8-8.5z");
    public Sprite shield => Glyph("", Shield);
    public Sprite heart => Glyph("", Heart);
    public Sprite skull =>
        Glyph("", "M8 20.5V17C0 12 4 3 12 3s12 9 4 14v3.5z" + Circle(8.7f, 11.3f, 2.4f) + Circle(15.3f, 11.3f, 2.4f));
    /// <summary>
    /// The ring's edge lies 7 from the centre, so at 5 and 19; the ticks run from 2 to 7 and from
    /// 17 to 22 and cross it.
    /// </summary>
    public Sprite target => Glyph(Circle(12, 12, 7) + "M12 2v5M12 17v5M2 12h5M17 12h5", Circle(12, 12, 0.9f));
    public Sprite upgrade => Glyph("M6 12l6-6.5 6 6.5M6 19l6-6.5 6 6.5");
    public Sprite dash => Glyph("M13 5.5l6.5 6.5-6.5 6.5M3 12h10M5 7.5h3.5M5 16.5h3.5");
    public Sprite jump => Glyph("M12 16V4M6.5 9.5L12 4l5.5 5.5M5 20.5h14");
    public Sprite sprint => Glyph("M5 6l6.5 6L5 18M12.5 6l6.5 6-6.5 6");
    public Sprite bullets =>
        Glyph("", "M4 20V9l1.8-4.5L7.6 9v11zM10.2 20V9L12 4.5 13.8 9v11zM16.4 20V9l1.8-4.5L20 9v11z");
    public Sprite shirt => Glyph("", "M8.5 4c1.5 3 5.5 3 7 0l6 3.5-2 4-2.5-1V20H7v-9.5l-2.5 1-2-4z");
    public Sprite hammer => Glyph("M4 20l9.5-9.5", "M10 6l3.5-3.5 8 8L18 14z");
    public Sprite potion => Glyph("M9 3.5h6M10 4v5c-8 4.5-4.5 11.5 2 11.5S22 13.5 14 9V4M6 14.5h12");
    public Sprite lantern =>
        Glyph("M9.5 5.5c0-4 5-4 5 0M6.5 8l2-2.5h7l2 2.5-1.5 12.5H8zM6.5 8h11", "M12 11c3.5 4 1.5 6 0 6s-3.5-2 0-6z");
    public Sprite sparkle =>
        Glyph("", "M12 2.5c1 6 3.5 8.5 9.5 9.5-6 1-8.5 3.5-9.5 9.5-1-6-3.5-8.5-9.5-9.5 6-1 8.5-3.5 9.5-9.5z");
    public Sprite plainStar => Glyph("", Star);

    /// <summary>
    /// The two colours are the top and the bottom of the fill, in that order; the outline is
    /// derived from the bottom one.
    /// </summary>
    public Sprite star => Token(Star, 0xFFE08A, 0xF59B23);
    /// <summary>
    /// The coin's inner ring and its upright stroke are the engraving, drawn over the fill.
    /// </summary>
    public Sprite gold => Token(Circle(12, 12, 9.8f), 0xFFDE7A, 0xE8962A, Circle(12, 12, 6.3f) + "M12 9v6");
    public Sprite diamond =>
        Token("M7 4h10l5 5.5L12 21 2 9.5z", 0xB5F0FF, 0x2FA6E0, "M2.5 9.5h19M9.5 4.5l-1.5 5 4 11 4-11-1.5-5");
    public Sprite fire =>
        Token("M12 2c1 5 7.5 7 7.5 13 0 9-15 9-15 0 0-2.5 1.5-4.5 3-6 .3 1.5 1 2.3 2 2.5C9 8 9.5 4.5 12 2z", 0xFFC247,
            0xF0432E);
    public Sprite water => Token("M12 2c3 4.5 7 8.5 7 13 0 9-14 9-14 0 0-4.5 4-8.5 7-13z", 0x9BE4FF, 0x2F7FE0);
    public Sprite lightning => Token("M14.5 2L4.5 13.5H11L9.5 22l10-12H13z", 0xFFF7A8, 0xF2C21B);
    public Sprite health => Token(Heart, 0xFF8FA8, 0xD6336C);

    static string Circle(float x, float y, float radius) => Sketch.Circle(x, y, radius);

    /// <summary>
    /// Eight teeth of four corners each. Corners 0 and 3 of a group lie on the outer radius, 1 and
    /// 2 on the inner one, so a tooth is formed by corner 3 and the next group's corner 0.
    /// </summary>
    static string Cog() => "M" + string.Join('L', Enumerable.Range(0, 32).Select(corner =>
    {
        // The half step centres a tooth on the x axis: corners 31 and 0 lie at -5.625 and 5.625
        // degrees.
        var (sin, cos) = MathF.SinCos((corner + 0.5f) * MathF.Tau / 32);
        float radius = corner % 4 is 0 or 3 ? 9.6f : 7;
        // Corner 0 gives "21.55 12.94". The invariant culture keeps the decimal point; under a
        // Spanish one the number would have a comma, which a path reads as a separator.
        return FormattableString.Invariant($"{12 + radius * cos:0.##} {12 + radius * sin:0.##}");
    })) + "z";

    /// <summary>
    /// Leave name out when calling: the compiler fills in the calling property. Two icons drawn
    /// through a shared helper would get the helper's name, and the second would receive the first
    /// one's sprite.
    /// </summary>
    Sprite Glyph(string lines, string solids = "", [CallerMemberName] string name = "") =>
        Once(name, title => Sketch.Glyph(title, lines, solids));

    Sprite Token(string shape, uint top, uint bottom, string engraving = "", [CallerMemberName] string name = "") =>
        Once(name, title => Sketch.Icon(title, sketch =>
        {
            var edge = Color.Hex(bottom).Shaded(0.6f);
            // The outline goes first, so the fill covers its inner half and the shape's own edge
            // stays crisp.
            sketch.Stroke(shape, edge, 2).Fill(shape, Color.Hex(top), Color.Hex(bottom));
            // Skipped for tokens without an engraving, such as the star and the fire.
            if (engraving != "") sketch.Stroke(engraving, edge.WithAlpha(0.55f), 1.2f);
        }));

    /// <summary>
    /// The name alone decides: for a known one, draw is not called, even if its paths differ. The
    /// assignment both stores the new sprite and returns it, and if drawing throws, nothing is
    /// stored and the next use tries again.
    /// </summary>
    Sprite Once(string name, Func<string, Sprite> draw) =>
        drawn.TryGetValue(name, out var sprite) ? sprite : drawn[name] = draw($"Icon {name}");
}
