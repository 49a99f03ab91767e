using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows one master server's name and status.</summary>
public class ServerSelectionBase : LanguageFollower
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

    protected override void RefreshTexts() => Refresh();

    public sealed class ServerStatusDisplay
    {
        public ServerStatus serverStatus;
        public Entity display = null!;
    }
}
