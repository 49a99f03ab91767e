namespace Thornwick;

/// <summary>Where the last connection to a master server went, for a reconnect.</summary>
public static class TwkConnectionInfoCache
{
    static TwkConnectionInfoCache() => Engine.stopped += Forget;

    public static bool isCached { get; set; }

    /// <summary>Null until the first connection is cached; empty once the cache is cleared.</summary>
    public static string? serverIdentifier { get; set; }

    public static string? masterServerAddress { get; set; }
    public static int masterServerPort { get; set; }
    public static string? masterServerVersion { get; set; }

    public static void CacheConnectionInfo(
        string serverIdentifier, string masterServerAddress, int masterServerPort, string masterServerVersion)
    {
        isCached = true;
        TwkConnectionInfoCache.serverIdentifier = serverIdentifier;
        TwkConnectionInfoCache.masterServerAddress = masterServerAddress;
        TwkConnectionInfoCache.masterServerPort = masterServerPort;
        TwkConnectionInfoCache.masterServerVersion = masterServerVersion;
    }

    public static void ClearCache()
    {
        CacheConnectionInfo("", "", 0, "");
        isCached = false;
    }

    /// <summary>Back to the state of a fresh start, as if nothing had ever been cached.</summary>
    static void Forget()
    {
        ClearCache();
        serverIdentifier = masterServerAddress = masterServerVersion = null;
    }
}
