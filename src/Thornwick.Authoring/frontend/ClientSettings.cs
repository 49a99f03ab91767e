namespace Thornwick.Authoring;

/// <summary>The built-in addresses, and the downloaded settings of the client itself.</summary>
public sealed class ClientSettings : IContentModule
{
    public ClientSettings(ContentSet content)
    {
        var builds =
            from platform in ContentLayout.desktops
            from isDevelopment in new[] { false, true }
            select (platform, isDevelopment);
        content.builtIn.Add(InitializationOptions.AssetName, new InitializationOptions
        {
            containerAddresses =
            [
                .. builds.Select(build => new AssetBundlesBaseDownloadPathContainerAddress
                {
                    platform = build.platform,
                    forDevelopmentBuild = build.isDevelopment,
                    assetBundlesBaseDownloadPathContainerAddress = ContentLayout.ContainerAddress,
                }),
            ],
            serverListAddresses =
            [
                .. builds.Select(build => new ServerListAddress
                {
                    platform = build.platform,
                    forDevelopmentBuild = build.isDevelopment,
                    serverListAddress = ContentLayout.ServerListAddress,
                }),
            ],
            analyticsSdkSetup = { androidApiKey = "local" },
        });

        var (settings, market) = (content.Singleton<BasicSettings>(), content.Use<Market>());
        settings.commonSettings = new() { masterServerVersion = "1.0", gameProtocolVersion = "1" };
        settings.firstCharacterSettings = new() { heroAItem = market.heroAOffer, heroBItem = market.heroBOffer };
        settings.tutorialSettings.tutorialStage = content.Use<StageCatalog>().gatehouse;
        settings.tutorialSettings.excludedProgressionKeyword = Keywords.TutorialDone;
        settings.rewardedAdsSettings.androidAppKey = "local";
        settings.infoSettings = content.Use<LegalTexts>().settings;

        // A player who stares at "Connecting" for longer than this takes the game for broken.
        settings.masterServerNetConfig.resendHandshakeInterval = 1;
        settings.masterServerNetConfig.maxHandshakeAttemptTime = 8;

        // Nor does anybody wait two minutes to learn that a server has gone.
        settings.masterServerNetConfig.connectionTimeout = settings.gameServerNetConfig.connectionTimeout = 30;
    }
}
