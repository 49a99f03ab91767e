namespace Thornwick;

/// <summary>A server list as it is authored. The running game reads only the published document.</summary>
public sealed class ServerList : Asset
{
    public string serverListAssetName = "";
    public string serverListFolderPath = "";
    public MasterServerListContent masterServerListContent = new();

    /// <summary>The asset is never shipped, so there is none to load.</summary>
    public static ServerList? Load() => null;
}
