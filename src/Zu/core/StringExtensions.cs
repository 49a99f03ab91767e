using System.Text;

namespace ZuUtility;

/// <summary>Turns identifiers into display names.</summary>
public static class StringExtensions
{
    /// <summary>Both "maxSpeed" and "max_speed" give "Max Speed".</summary>
    public static string DeCamel(this string? s)
    {
        string text = s.Capitalize();
        var words = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            char letter = text[i];
            if (letter is '_' or ' ')
            {
                if (i + 1 == text.Length || !char.IsLower(text[i + 1])) continue;

                // A word that follows a separator starts a new word, even one whose letter has no capital.
                letter = text[++i];
                if (words.Length > 0) words.Append(' ').Append(char.ToUpperInvariant(letter));
                else words.Append(letter);
                continue;
            }

            if (char.IsUpper(letter) && words.Length > 0) words.Append(' ');
            words.Append(letter);
        }
        return words.ToString();
    }

    public static string Capitalize(this string? s) =>
        string.IsNullOrEmpty(s) ? "" : char.ToUpperInvariant(s[0]) + s[1..];
}
