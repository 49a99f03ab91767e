namespace AssetBundles;

/// <summary>The pieces from which content addresses are put together.</summary>
public static class Utility
{
    static string streamingAssetPath = "";

    static Utility() => Engine.stopped += () => streamingAssetPath = "";

    /// <summary>Read once, and again for as long as the platform gave nothing.</summary>
    public static string GetStreamingAssetsPath()
    {
        if (streamingAssetPath == "") streamingAssetPath = Device.shippedFolder;
        return streamingAssetPath;
    }

    /// <summary>The running platform's folder on the content server, which also names its manifest bundle.</summary>
    public static string GetPlatformName() => GetPlatformForAssetBundles(Device.platform) ?? "";

    public static string? GetPlatformForAssetBundles(DevicePlatform platform) => platform switch
    {
        DevicePlatform.MacOS => "OSX",
        DevicePlatform.Windows => "Windows",
        DevicePlatform.IOS => "iOS",
        DevicePlatform.Android => "Android",
        DevicePlatform.Linux => "Linux",
        DevicePlatform.Web => "WebGL",
        _ => null,
    };

    internal static bool IsWebAddress(string address) =>
        address.StartsWith("http://", StringComparison.Ordinal)
        || address.StartsWith("https://", StringComparison.Ordinal);

    internal static string WithTrailingSlash(string address) => address.EndsWith('/') ? address : address + "/";

    internal static string WithoutExtension(string name) =>
        name.LastIndexOf('.') is > 0 and var dot ? name[..dot] : name;
}
