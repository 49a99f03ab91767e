namespace Thornwick.Authoring;

/// <summary>The built-in addresses, and the downloaded settings of the client itself.</summary>
public sealed class ClientSettings : IContentModule
{
    public ClientSettings(ContentSet content)
    {
        bool[] buildKinds = [false, true];
        content.builtIn.Add(InitializationOptions.AssetName, new InitializationOptions
        {
            containerAddresses = Array.ConvertAll(buildKinds, kind => new AssetBundlesBaseDownloadPathContainerAddress
            {
                platform = DevicePlatform.Windows,
                forDevelopmentBuild = kind,
                assetBundlesBaseDownloadPathContainerAddress = ContentLayout.ContainerAddress,
            }),
            serverListAddresses = Array.ConvertAll(buildKinds, kind => new ServerListAddress
            {
                platform = DevicePlatform.Windows,
                forDevelopmentBuild = kind,
                serverListAddress = ContentLayout.ServerListAddress,
            }),
        });

        var (settings, market) = (content.Singleton<BasicSettings>(), content.Use<Market>());
        settings.commonSettings = new() { masterServerVersion = "1.0", gameProtocolVersion = "1" };
        settings.firstCharacterSettings = new() { heroAItem = market.heroAOffer, heroBItem = market.heroBOffer };
        settings.tutorialSettings.tutorialStage = content.Use<StageCatalog>().gatehouse;
        settings.tutorialSettings.excludedProgressionKeyword = Keywords.TutorialDone;
        settings.infoSettings = LegalTexts(content);

        // A player who stares at "Connecting" for longer than this takes the game for broken.
        settings.masterServerNetConfig.resendHandshakeInterval = 1;
        settings.masterServerNetConfig.maxHandshakeAttemptTime = 8;
    }

    static InfoSettings LegalTexts(ContentSet content) => new()
    {
        privacyPolicy = content.Term("Privacy Policy Text",
            """
            Your nickname, your progress and any report that you send are stored by the server that you play on. When you play alone, that server runs on your own computer.

            Your options, your sign-in token and a log of what you played stay in your data folder. Nothing is sent anywhere else.
            """,
            """
            Tu apodo, tu progreso y los informes que envíes se guardan en el servidor en el que juegas. Si juegas a solas, ese servidor funciona en tu propio ordenador.

            Tus opciones, tu clave de acceso y un registro de lo que has jugado se quedan en tu carpeta de datos. No se envía nada a ningún otro sitio.
            """),
        termsOfUse = content.Term("Terms Of Use Text",
            """
            Thornwick is free to play. Gold and diamonds exist only in the game, and cannot be bought or sold for money.

            On a shared server, choose a name that you would say aloud, and treat your party as you would like to be treated. Whoever runs the server decides who may play there.
            """,
            """
            Thornwick es gratuito. El oro y los diamantes solo existen en el juego y no se compran ni se venden por dinero.

            En un servidor compartido, elige un nombre que dirías en voz alta y trata a tu grupo como te gustaría que te trataran. Quien lleva el servidor decide quién juega en él.
            """),
        credits = content.Term("Credits Text",
            """
            Code, models, music and words by the Thornwick contributors.

            Set in Inter, under the SIL Open Font License. Built on .NET, raylib, Jitter2, LiteNetLib, NetTopologySuite, SkiaSharp, SharpGLTF and SQLite.

            Thank you for keeping the lanterns lit.
            """,
            """
            Código, modelos, música y textos de quienes colaboran en Thornwick.

            Compuesto en Inter, bajo la SIL Open Font License. Hecho con .NET, raylib, Jitter2, LiteNetLib, NetTopologySuite, SkiaSharp, SharpGLTF y SQLite.

            Gracias por mantener encendidos los faroles.
            """),
    };
}
