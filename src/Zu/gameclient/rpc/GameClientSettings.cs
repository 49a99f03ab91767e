namespace ZuGameClient;

/// <summary>The names of the remote calls. A call travels as its index, so all peers need the same list.</summary>
public sealed class GameClientSettings : Asset
{
    public const string ResourceName = "GameClientSettings";

    static GameClientSettings? loaded;

    public string[] rpcList = [];

    readonly Dictionary<string, uint> rpcIDDictionary = [];

    static GameClientSettings() => Engine.stopped += () => loaded = null;

    /// <summary>The built-in asset, unless another has been put in its place.</summary>
    public static GameClientSettings? singleton
    {
        get => loaded != null ? loaded : loaded = BuiltIn.Load<GameClientSettings>(ResourceName);
        set => loaded = value;
    }

    public static bool GetRpcID(string rpcName, out uint rpcID)
    {
        rpcID = 0;
        return singleton is { } settings && settings.rpcIDDictionary.TryGetValue(rpcName, out rpcID);
    }

    public static bool GetRpcName(uint rpcID, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? rpcName)
    {
        rpcName = singleton is { } settings && rpcID < settings.rpcList.Length ? settings.rpcList[rpcID] : null;
        return rpcName != null;
    }

    /// <summary>A name that is listed twice is sent with its last index.</summary>
    public void RefreshRpcDictionary()
    {
        rpcIDDictionary.Clear();
        for (uint id = 0; id < rpcList.Length; id++) rpcIDDictionary[rpcList[id]] = id;
    }

    protected override void Loaded() => RefreshRpcDictionary();
}
