/*
 * Fills a server row through the base class, then joins the toggle group and starts measuring the
 * ping.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One entry of the server list, with its measured ping.</summary>
public sealed class ServerSelection : ServerSelectionBase
{
    public Toggle toggle = null!;
    public Text pingText = null!;

    public void Setup(ToggleGroup toggleGroup, MasterServerInfo masterServerInfo)
    {
        Setup(masterServerInfo);
        toggle.group = toggleGroup;
        // Stands until the routine reports; the result is rounded up, so 41.2 shows as 42.
        pingText.text = "~";
        StartRoutine(TwkMasterServerList.GetPingRoutine(
            masterServerInfo, milliseconds => pingText.text = $"{(int)MathF.Ceiling(milliseconds)}"));
    }
}
