/*
 * Describes one server as plain fields, with its name and description held as translation keys.
 */
namespace Thornwick;

/// <summary>One entry of the server list.</summary>
public sealed class MasterServerInfo
{
    public string serverIdentifier = "";
    public string serverNameKey = "";
    public string descriptionKey = "";
    public string address = "";
    public int port;
    public bool useTcpTunnel;

    /// <summary>Empty to ping <see cref="address"/>.</summary>
    public string pingAddress = "";
    /// <summary>
    /// Defaults to Available, the zero value, when nothing sets it.
    /// </summary>
    public ServerStatus status;
    public bool forDevelopment;

    /// <summary>
    /// Translated on each read, not stored.
    /// </summary>
    public string serverName => Localization.Translate(serverNameKey);

    public string description => Localization.Translate(descriptionKey);
}
