namespace Thornwick;

/// <summary>The downloaded server list, and the choice of the server to connect to.</summary>
public static class TwkMasterServerList
{
    const string PreferredServerKey = "PreferredServerIdentifier";
    const int PingAttempts = 2;
    const float PingTimeoutSeconds = 1;
    const float UnreachableMilliseconds = 1000;

    static MasterServerListContent? masterServerList;

    static TwkMasterServerList() => Engine.stopped += () =>
        (masterServerList, preferredMasterServerInfo) = (null, null);

    public static MasterServerInfo[] masterServerInfos => masterServerList?.masterServerInfos ?? [];

    public static MasterServerInfo? preferredMasterServerInfo { get; private set; }

    static IEnumerable<MasterServerInfo> candidates =>
        masterServerInfos.Where(server => server.status != ServerStatus.Hidden && !server.forDevelopment);

    /// <summary>A malformed document throws, and leaves the list as it was.</summary>
    public static MasterServerListContent LoadMasterServerListContent(string json) =>
        masterServerList = FieldJson.Read<MasterServerListContent>(json);

    /// <summary>Answers at once with the server used last; failing that, some frames later with the nearest.</summary>
    public static void GetPreferredMaseterServer(Action<MasterServerInfo?>? callback)
    {
        if (preferredMasterServerInfo == null) SetPreferredMasterServer(LoadPreferredMasterSever());

        if (preferredMasterServerInfo != null || masterServerInfos.Length == 0)
            callback?.Invoke(preferredMasterServerInfo);
        else RoutineHandler.StartStaticRoutine(SetDeafultPreferredMasterServerRoutine(callback));
    }

    public static void SetPreferredMasterServer(MasterServerInfo? masterServerInfo)
    {
        if (masterServerInfo == null) return;

        preferredMasterServerInfo = masterServerInfo;
        Preferences.SetString(PreferredServerKey, masterServerInfo.serverIdentifier);
    }

    public static MasterServerInfo? LoadPreferredMasterSever() =>
        Preferences.GetString(PreferredServerKey) is { Length: > 0 } identifier
            ? Array.Find(masterServerInfos, server => server.serverIdentifier == identifier)
            : null;

    public static IEnumerator SetDeafultPreferredMasterServerRoutine(Action<MasterServerInfo?>? callback)
    {
        MasterServerInfo? chosen = null;
        yield return GetDefaultServerRoutine(server => chosen = server);
        chosen ??= candidates.FirstOrDefault();
        SetPreferredMasterServer(chosen);
        callback?.Invoke(chosen);
    }

    /// <summary>
    /// Pings all candidates at once. Of those within the same whole millisecond, the first listed wins.
    /// </summary>
    public static IEnumerator GetDefaultServerRoutine(Action<MasterServerInfo?> callback)
    {
        MasterServerInfo[] servers = [.. candidates];
        var pings = new Dictionary<MasterServerInfo, float>();
        foreach (var server in servers)
            RoutineHandler.StartStaticRoutine(GetPingRoutine(server, milliseconds => pings[server] = milliseconds));

        do yield return null;
        while (pings.Count < servers.Length);

        // The best so far is kept in whole milliseconds, so a later server must beat it by its fraction as well.
        int best = int.MaxValue;
        MasterServerInfo? chosen = null;
        foreach (var server in servers)
        {
            if (pings[server] >= best) continue;

            chosen = server;
            best = (int)pings[server];
        }

        callback(chosen);
    }

    /// <summary>Answers with the average round trip in milliseconds.</summary>
    public static IEnumerator GetPingRoutine(MasterServerInfo server, Action<float> callback)
    {
        var times = new List<float>();
        for (int attempt = 0; attempt < PingAttempts; attempt++)
        {
            var ping = new PingRequest(string.IsNullOrEmpty(server.pingAddress) ? server.address : server.pingAddress);
            // The ping finishes in the background: what was seen when the wait ended decides, since a reply
            // that lands after the time limit must still count as unreachable.
            bool done;
            for (float elapsed = 0; !(done = ping.isDone) && (elapsed += Clock.deltaTime) < PingTimeoutSeconds;)
                yield return null;

            if (!done) times.Add(UnreachableMilliseconds);
            else if (ping.milliseconds >= 1) times.Add(ping.milliseconds);
        }

        callback(times.Count > 0 ? times.Average() : UnreachableMilliseconds);
    }
}
