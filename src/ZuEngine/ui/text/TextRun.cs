/*
 * Turns a text into pieces, one for each character or icon, and groups them into lines. Read must
 * come first, as Wrap works on the pieces it leaves; Wrap may then be repeated for other widths
 * without reading again. Both refill the same lists, so a result lasts only until the next call.
 */
using System.Text;

namespace ZuEngine.UI;

/// <summary>A text with its tags resolved, ready to be broken into lines. Lengths are in ems.</summary>
sealed class TextRun
{
    public const float IconAdvance = 1.3f;

    const string ColorStart = "<color=", ColorEnd = "</color>";

    (string? text, Font? font, bool isRich) source;

    public List<Piece> pieces { get; } = [];
    public List<Line> lines { get; } = [];

    /// <summary>Of the longest line.</summary>
    public float width { get; private set; }

    public void Read(string text, Font font, bool isRich)
    {
        if (source == (text, font, isRich)) return;
        source = (text, font, isRich);
        pieces.Clear();
        using var colors = ScratchList<Color>.Rent();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            int length = isRich ? ReadTag(rest, font, colors) : 0;
            if (length == 0)
            {
                // A surrogate pair becomes one piece, so an index into the pieces can differ from
                // one into the string.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                // A line break takes no room but still becomes a piece, since Wrap looks for it
                // there.
                float advance = Rune.IsControl(rune) ? 0 : font.AdvanceOf(rune.Value);
                pieces.Add(new(rune.Value, advance, colors is [.., var color] ? color : null, null));
            }

            rest = rest[length..];
        }
    }

    /// <summary>Breaks at blanks, and inside a word only when it has a line to itself.</summary>
    public void Wrap(float room)
    {
        lines.Clear();
        width = 0;
        int start = 0, blank = -1;
        float length = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            int letter = pieces[i].codePoint;
            if (letter == ' ') blank = i;
            length += pieces[i].advance;
            // A blank may hang over the edge, and the first piece of a line stays however wide it
            // is, so each line makes progress.
            if (letter != '\n' && (letter == ' ' || length <= room + 0.01f || i == start)) continue;

            // With letters 1 wide and room for 4, "ab cd" overflows at "d" and goes back to the
            // blank, giving "ab" and "cd".
            int end = letter != '\n' && blank >= start ? blank : i;
            AddLine(start, end);
            // The blank or line break at the end belongs to neither line.
            start = pieces[end].codePoint is ' ' or '\n' ? end + 1 : end;
            (i, length, blank) = (start - 1, 0, -1);
        }

        // An empty text still gets one empty line, as does the end of a text after a line break.
        AddLine(start, pieces.Count);
    }

    public float Length(int start, int end)
    {
        float length = 0;
        for (int i = start; i < end; i++) length += pieces[i].advance;
        return length;
    }

    static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "red" => Color.Hex(0xFF5C6C),
        "green" => Color.Hex(0x7ED98B),
        "yellow" => Color.yellow,
        "white" => Color.white,
        "grey" => Color.grey,
        _ => Color.TryParse(value, out var color) ? color : null,
    };

    /// <summary>Returns the tag's length, or 0 where there is none that is known.</summary>
    int ReadTag(ReadOnlySpan<char> text, Font font, List<Color> colors)
    {
        if (text.StartsWith(ColorEnd) && colors.Count > 0)
        {
            colors.RemoveAt(colors.Count - 1);
            return ColorEnd.Length;
        }

        // For "<color=red>" the end is 10, the name is characters 7 to 9, and 11 are consumed.
        if (text.StartsWith(ColorStart) && text.IndexOf('>') is > 0 and var end
            && ParseColor(text[ColorStart.Length..end]) is { } color)
        {
            colors.Add(color);
            return end + 1;
        }

        if (text[0] != '(' || font.icons?.Match(text) is not { } icon) return 0;
        // Code point 0 keeps an icon from being taken for a blank or a letter.
        pieces.Add(new(0, IconAdvance, null, icon.sprite));
        return icon.tag.Length;
    }

    void AddLine(int start, int end)
    {
        lines.Add(new(start, end, Length(start, end)));
        width = MathF.Max(width, lines[^1].width);
    }

    public readonly record struct Piece(int codePoint, float advance, Color? color, Sprite? icon);

    public readonly record struct Line(int start, int end, float width);
}
