namespace Thornwick;

/// <summary>The root of the server list's JSON document.</summary>
public sealed class MasterServerListContent
{
    public MasterServerInfo[] masterServerInfos = [];
}
