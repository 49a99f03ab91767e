using AssetBundles;

namespace Thornwick;

/// <summary>The names that the content build, the content host and the game agree on.</summary>
public static class ContentLayout
{
    public const string BundleExtension = "bundle";

    /// <summary>The built-in scene that the game starts in.</summary>
    public const string FirstScene = "TitleScene";

    /// <summary>The built-in scene that the launcher shows until the back end that it runs is up.</summary>
    public const string StartingScene = "StartingScene";

    /// <summary>The text in <see cref="StartingScene"/> that tells how the back end does, and its two terms.</summary>
    public const string StatusName = "Status",
        BackEndStarting = "Starting the Back End",
        BackEndStalled = "The back end has not started. What it said is in the terminal.";

    /// <summary>
    /// Stands for the back end in authored addresses. The launcher redirects it to the one being joined.
    /// </summary>
    public const string BackEndAddress = "http://back-end.invalid/";

    public const string ContainerFile = "container.txt", ServerListFile = "servers.json", BundlesFolder = "bundles";

    public const string ContainerAddress = BackEndAddress + ContainerFile;
    public const string ServerListAddress = BackEndAddress + ServerListFile;

    /// <summary>The platforms that can all play one build of the content.</summary>
    public static IReadOnlyList<DevicePlatform> desktops { get; } =
        [DevicePlatform.Linux, DevicePlatform.Windows, DevicePlatform.MacOS];

    /// <summary>The folder that this machine builds its bundles into, and the name of their manifest bundle.</summary>
    public static string platformFolder => Utility.GetPlatformName();

    /// <summary>The part of a content build that comes with the program.</summary>
    public static string ShippedFolder(string contentFolder) => Path.Combine(contentFolder, "shipped");

    /// <summary>The part of a content build that the content host serves.</summary>
    public static string ServedFolder(string contentFolder) => Path.Combine(contentFolder, "served");

    /// <summary>
    /// Where this machine's build keeps the file that any desktop asks for by its own platform's name.
    /// </summary>
    public static string BuiltPath(string requestedPath)
    {
        var folders = desktops.Select(Utility.GetPlatformForAssetBundles);
        return string.Join(
            '/', requestedPath.Split('/').Select(part => folders.Contains(part) ? platformFolder : part));
    }

    public static string FullName(string bundleName) => $"{bundleName}.{BundleExtension}";
}
