using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows one master server's name and status; the name follows the language while the view is enabled.</summary>
public class ServerSelectionBase : Behaviour
{
    public Text serverNameText = null!;
    public ServerStatusDisplay[] serverStatusDisplays = [];

    public MasterServerInfo? masterServerInfo { get; private set; }

    public virtual void Setup(MasterServerInfo masterServerInfo)
    {
        this.masterServerInfo = masterServerInfo;

        // One display may be listed for several statuses.
        foreach (var each in serverStatusDisplays) each.display.isActive = false;
        foreach (var each in serverStatusDisplays)
            each.display.isActive |= each.serverStatus == masterServerInfo.status;
        Refresh();
    }

    public void Refresh() => Views.Write(serverNameText, masterServerInfo?.serverName);

    protected override void Enabled() => Localization.changed += Refresh;

    protected override void Disabled() => Localization.changed -= Refresh;

    public sealed class ServerStatusDisplay
    {
        public ServerStatus serverStatus;
        public Entity display = null!;
    }
}
