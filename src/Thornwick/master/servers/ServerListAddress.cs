namespace Thornwick;

/// <summary>Where one kind of build downloads the server list.</summary>
public sealed class ServerListAddress
{
    public DevicePlatform platform;
    public bool forDevelopmentBuild;
    public string serverListAddress = "";
}
