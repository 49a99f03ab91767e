namespace Thornwick;

/// <summary>Where one kind of build finds the text file that names the content server.</summary>
public sealed class AssetBundlesBaseDownloadPathContainerAddress
{
    public DevicePlatform platform;
    public bool forDevelopmentBuild;
    public string assetBundlesBaseDownloadPathContainerAddress = "";
}
