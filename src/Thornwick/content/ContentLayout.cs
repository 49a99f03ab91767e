namespace Thornwick;

/// <summary>The names that the content build, the content host and the game agree on.</summary>
public static class ContentLayout
{
    public const string BundleExtension = "bundle";

    /// <summary>The folder of the desktop bundles, and the name of their manifest bundle.</summary>
    public const string Platform = nameof(DevicePlatform.Windows);

    /// <summary>The built-in scene that the game starts in.</summary>
    public const string FirstScene = "TitleScene";

    /// <summary>
    /// Stands for the back end in authored addresses. The launcher redirects it to the one being joined.
    /// </summary>
    public const string BackEndAddress = "http://back-end.invalid/";

    public const string ContainerFile = "container.txt", ServerListFile = "servers.json", BundlesFolder = "bundles";

    public const string ContainerAddress = BackEndAddress + ContainerFile;
    public const string ServerListAddress = BackEndAddress + ServerListFile;

    /// <summary>The part of a content build that comes with the program.</summary>
    public static string ShippedFolder(string contentFolder) => Path.Combine(contentFolder, "shipped");

    /// <summary>The part of a content build that the content host serves.</summary>
    public static string ServedFolder(string contentFolder) => Path.Combine(contentFolder, "served");

    public static string FullName(string bundleName) => $"{bundleName}.{BundleExtension}";
}
