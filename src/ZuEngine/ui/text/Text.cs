namespace ZuEngine.UI;

/// <summary>
/// Wrapped text with <c>&lt;color=…&gt;</c> tags and inline icons. Unknown tags are shown as they stand.
/// </summary>
public sealed partial class Text : Graphic, IMeasured
{
    public Font font = null!;
    public float fontSize = 18;

    /// <summary>In ems.</summary>
    public float lineHeight = 1.3f;

    /// <summary>(0, 0) is top left and (1, 1) bottom right.</summary>
    public Vector2 alignment = new(0, 0.5f);

    public bool wraps = true;

    /// <summary>Clear it for what players have written, so that their tags mean nothing.</summary>
    public bool isRich = true;

    /// <summary>Text that does not fit shrinks down to this size; 0 for no shrinking.</summary>
    public float smallestSize;

    public Color outline, shadow;

    /// <summary>While set, the text is this term in the current language. Setting the text clears it.</summary>
    public string term = "";

    /// <summary>
    /// How many of its letters are painted, for a text that is being written out. The rest keep their room, so that
    /// a word does not jump to the next line, nor the lines move, as it grows. Setting the text shows all of it.
    /// </summary>
    public int shownLetters = int.MaxValue;

    readonly TextRun run = new();
    [Stored] string written = "";

    public string text
    {
        get => term == "" ? written : Localization.Translate(term);
        set => (written, term, shownLetters) = (value ?? "", "", int.MaxValue);
    }

    public float PreferredWidth() => Wrapped(float.PositiveInfinity, fontSize).width * fontSize;

    public float PreferredHeight(float width) => Wrapped(width, fontSize).lines.Count * lineHeight * fontSize;

    /// <summary>How far along a plain, single line the character with this index begins.</summary>
    public float OffsetOf(int index) =>
        Wrapped(float.PositiveInfinity, fontSize).Length(0, Math.Min(index, run.pieces.Count)) * fontSize;

    /// <summary>The largest allowed size at which the text fits its rectangle, or else the smallest.</summary>
    public float FittedSize()
    {
        var room = this.rect.size + new Vector2(0.5f);
        for (float size = fontSize; ; size--)
        {
            Wrapped(this.rect.size.X, size);
            bool fits = run.width * size <= room.X
                && (run.lines.Count == 1 || run.lines.Count * lineHeight * size <= room.Y);
            if (fits || smallestSize <= 0 || size - 1 < smallestSize) return size;
        }
    }

    TextRun Wrapped(float width, float size)
    {
        run.Read(text, font, isRich);
        run.Wrap(wraps && width > 0 ? width / size : float.PositiveInfinity);
        return run;
    }
}
