/*
 * Holds three long texts in one settings object and unwraps them as it is built. Prose turns a
 * single line break into a space and keeps a blank line as a paragraph break, so "a\nb\n\nc"
 * becomes "a b\n\nc" and the screen can wrap each paragraph to its own width.
 */
namespace Thornwick.Authoring;

/// <summary>The privacy policy, the terms of use and the credits. The front page shows them as they stand.</summary>
public sealed class LegalTexts : IContentModule
{
    /// <summary>
    /// The source lines may be wrapped anew without changing what is shown. A line between
    /// paragraphs must be empty, though: extra spaces on it would keep the two breaks apart, and
    /// the paragraphs would run together.
    /// </summary>
    public InfoSettings settings { get; } = new()
    {
        privacyPolicy = Prose(
            """
            Your nickname, your progress and any report that you send are stored by the server that you
            play on. When you play alone, that server runs on your own computer.

            Your options, your sign-in token and a log of what you played stay in your data folder.
            Nothing is sent anywhere else.
            """),
        termsOfUse = Prose(
            """
            Thornwick is free to play. Gold and diamonds exist only in the game, and cannot be bought or sold for money.

            On a shared server, choose a name that you would say aloud, and treat your party as you
            would like to be treated. Whoever runs the server decides who may play there.
            """),
        credits = Prose(
            """
            Code, models, music and words by the Thornwick contributors.

            Set in Inter, under the SIL Open Font License. Built on .NET, raylib, Jitter2, LiteNetLib,
            NetTopologySuite, SkiaSharp, SharpGLTF and SQLite.

            Thank you for keeping the lanterns lit.
            """),
    };

    // Only a blank line ends a paragraph.
    static string Prose(string text) => string.Join(
        "\n\n", text.ReplaceLineEndings("\n").Split("\n\n").Select(paragraph => paragraph.Replace('\n', ' ')));
}
