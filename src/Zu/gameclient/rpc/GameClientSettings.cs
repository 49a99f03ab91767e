namespace ZuGameClient;

/// <summary>The names of the remote calls. A call travels as its index, so all peers need the same list.</summary>
public sealed class GameClientSettings : Asset
{
    public const string ResourceName = "GameClientSettings";

    static GameClientSettings? _singleton;

    public string[] rpcList = [];

    Dictionary<string, uint> rpcIDDictionary = [];
    Dictionary<uint, string> rpcNameDictionary = [];

    static GameClientSettings() => Engine.stopped += () => _singleton = null;

    /// <summary>The built-in asset, loaded on first use; null while there is none.</summary>
    public static GameClientSettings? singleton =>
        _singleton != null ? _singleton : _singleton = BuiltIn.Load<GameClientSettings>(ResourceName);

    public static bool GetRpcID(string rpcName, out uint rpcID)
    {
        rpcID = 0;
        return singleton is { } settings && settings.rpcIDDictionary.TryGetValue(rpcName, out rpcID);
    }

    public static bool GetRpcName(uint rpcID, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? rpcName)
    {
        rpcName = null;
        return singleton is { } settings && settings.rpcNameDictionary.TryGetValue(rpcID, out rpcName);
    }

    /// <summary>A name that is listed twice is sent with its last index.</summary>
    public void RefreshRpcDictionary()
    {
        rpcIDDictionary = new(rpcList.Length);
        rpcNameDictionary = new(rpcList.Length);
        for (uint id = 0; id < rpcList.Length; id++)
        {
            rpcNameDictionary[id] = rpcList[id];
            rpcIDDictionary[rpcList[id]] = id;
        }
    }

    protected override void Loaded() => RefreshRpcDictionary();
}
