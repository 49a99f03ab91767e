/*
 * Fills two sets of settings when it is constructed: the InitializationOptions built into the
 * client, which hold the addresses for each desktop platform and build type, and the BasicSettings
 * singleton, which takes its heroes, tutorial stage and legal texts from other modules.
 */
namespace Thornwick.Authoring;

/// <summary>The built-in addresses, and the downloaded settings of the client itself.</summary>
public sealed class ClientSettings : IContentModule
{
    public ClientSettings(ContentSet content)
    {
        // Pairs each desktop platform with both build types, so two platforms would give four
        // entries. The query is lazy and runs again for each of the two lists below.
        var builds =
            from platform in ContentLayout.desktops
            from isDevelopment in new[] { false, true }
            select (platform, isDevelopment);
        // The entries of a list differ only in platform and build type; they share one address
        // from ContentLayout.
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

        // The singleton is changed in place. Common, first-character and info settings are
        // replaced whole, while the tutorial, advertising and network settings have single fields
        // set and keep their other values.
        var (settings, market) = (content.Singleton<BasicSettings>(), content.Use<Market>());
        settings.commonSettings = new() { masterServerVersion = "1.0", gameProtocolVersion = "1" };
        settings.firstCharacterSettings = new() { heroAItem = market.heroAOffer, heroBItem = market.heroBOffer };
        settings.tutorialSettings.tutorialStage = content.Use<StageCatalog>().gatehouse;
        settings.tutorialSettings.excludedProgressionKeyword = Keywords.TutorialDone;
        settings.rewardedAdsSettings.androidAppKey = "local";
        settings.infoSettings = content.Use<LegalTexts>().settings;

        // The handshake keeps its defaults, ten tries three seconds apart; but nobody waits two minutes to learn that
        // a server has gone.
        settings.masterServerNetConfig.connectionTimeout = settings.gameServerNetConfig.connectionTimeout = 30;
    }
}
