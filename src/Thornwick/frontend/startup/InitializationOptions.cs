/*
 * Keeps the container file and server list addresses per platform and build kind, and looks them
 * up for Initializer. Both lookups take the first entry matching platform and build kind; with no
 * match they return an empty string, which Initializer.Download turns into a null operation.
 */
namespace Thornwick;

/// <summary>The addresses that start-up needs before any content has been downloaded.</summary>
public sealed class InitializationOptions : Asset
{
    public const string AssetName = "InitializationOptions";

    public AnalyticsSdkSetup analyticsSdkSetup = new();
    public AssetBundlesBaseDownloadPathContainerAddress[] containerAddresses = [];
    public ServerListAddress[] serverListAddresses = [];

    public string GetAssetBundlesBaseDownloadPathContainerAddress(DevicePlatform platform, bool forDevelopmentBuild) =>
        Array.Find(containerAddresses, each => each.platform == platform
            && each.forDevelopmentBuild == forDevelopmentBuild)
            ?.assetBundlesBaseDownloadPathContainerAddress ?? "";

    public string GetServerListAddress(DevicePlatform platform, bool forDevelopmentBuild) =>
        Array.Find(serverListAddresses, each => each.platform == platform
            && each.forDevelopmentBuild == forDevelopmentBuild)
            ?.serverListAddress ?? "";
}
