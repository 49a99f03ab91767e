namespace Thornwick.Authoring;

/// <summary>The privacy policy, the terms of use and the credits.</summary>
public sealed class LegalTexts(ContentSet content) : IContentModule
{
    public InfoSettings settings { get; } = new()
    {
        privacyPolicy = Prose(content, "Privacy Policy Text",
            """
            Your nickname, your progress and any report that you send are stored by the server that you
            play on. When you play alone, that server runs on your own computer.

            Your options, your sign-in token and a log of what you played stay in your data folder.
            Nothing is sent anywhere else.
            """,
            """
            Tu apodo, tu progreso y los informes que envíes se guardan en el servidor en el que juegas.
            Si juegas a solas, ese servidor funciona en tu propio ordenador.

            Tus opciones, tu clave de acceso y un registro de lo que has jugado se quedan en tu carpeta
            de datos. No se envía nada a ningún otro sitio.
            """),
        termsOfUse = Prose(content, "Terms Of Use Text",
            """
            Thornwick is free to play. Gold and diamonds exist only in the game, and cannot be bought or sold for money.

            On a shared server, choose a name that you would say aloud, and treat your party as you
            would like to be treated. Whoever runs the server decides who may play there.
            """,
            """
            Thornwick es gratuito. El oro y los diamantes solo existen en el juego y no se compran ni se
            venden por dinero.

            En un servidor compartido, elige un nombre que dirías en voz alta y trata a tu grupo como te
            gustaría que te trataran. Quien lleva el servidor decide quién juega en él.
            """),
        credits = Prose(content, "Credits Text",
            """
            Code, models, music and words by the Thornwick contributors.

            Set in Inter, under the SIL Open Font License. Built on .NET, raylib, Jitter2, LiteNetLib,
            NetTopologySuite, SkiaSharp, SharpGLTF and SQLite.

            Thank you for keeping the lanterns lit.
            """,
            """
            Código, modelos, música y textos de quienes colaboran en Thornwick.

            Compuesto en Inter, bajo la SIL Open Font License. Hecho con .NET, raylib, Jitter2,
            LiteNetLib, NetTopologySuite, SkiaSharp, SharpGLTF y SQLite.

            Gracias por mantener encendidos los faroles.
            """),
    };

    static string Prose(ContentSet content, string term, string english, string spanish) =>
        content.Term(term, Unwrap(english), Unwrap(spanish));

    // Only a blank line ends a paragraph.
    static string Unwrap(string text) => string.Join(
        "\n\n", text.ReplaceLineEndings("\n").Split("\n\n").Select(paragraph => paragraph.Replace('\n', ' ')));
}
