/*
 * Runs a title screen with two pages, one to tap and one that shows matching progress. A tap
 * switches the page and calls StartMatching, which either starts the lobby's client or, if it is
 * already connected, goes on to Match. A fresh connection reaches Match through the client's event
 * instead. The isQuickMatching flag links these steps: it is set by the tap and cleared by Reset,
 * and Match does nothing without it.
 */
using Thornwick.Temp;
using ZuClient;
using ZuEngine.UI;
using ZuMatchmakingClient;
using ZuUtility;

namespace Thornwick.UI.Temp;

/// <summary>A title screen that goes straight into a quick match, through the <see cref="DemoLobby"/>.</summary>
public sealed class TitleTemp : Behaviour
{
    public Entity tapToContinuePage = null!;
    public Entity quickMatchingPage = null!;
    public Text statusText = null!;
    public string serverAddress = "127.0.0.1";
    public int serverPort = 1400;
    public string gameVersion = "DEMO";
    public SceneField targetGameScene = new();

    TestingClient? client;

    public bool isQuickMatching { get; private set; }

    public bool quickMatchingFailed { get; private set; }

    public void Reset() => ShowMatching(false);

    public void ResetIfDisconnected()
    {
        // A missing client compares as false here, so without one only a failed match leads to a
        // reset.
        if (client?.connectionStatus < ConnectionStatus.None || quickMatchingFailed) Reset();
    }

    public void SetStatus(string text) => statusText.text = text;

    public void OnTapToContinue()
    {
        ShowMatching(true);
        StartMatching();
    }

    public void StartMatching()
    {
        isQuickMatching = true;
        quickMatchingFailed = false;
        // A client that is started but not yet connected takes neither branch; Match then runs
        // from onConnectedToServer.
        if (client is { isStarted: false })
        {
            client.StartClient(serverAddress, serverPort, config => config.dualStack = false, false);
            SetStatus("CONNECTING TO SERVER");
        }
        else if (client?.connectionStatus == ConnectionStatus.Connected)
        {
            Match();
        }
    }

    protected override void FirstTick()
    {
        Reset();
        // The lobby instance must exist by the first tick, because its client is taken here once
        // and kept.
        client = DemoLobby.instance!.client;
        client.onConnectedToServer += Match;
        client.onConnectionStatusChanged += ShowStatus;
    }

    protected override void Destroyed()
    {
        client?.onConnectedToServer -= Match;
        client?.onConnectionStatusChanged -= ShowStatus;
    }

    void ShowMatching(bool isShown)
    {
        quickMatchingPage.isActive = isQuickMatching = isShown;
        tapToContinuePage.isActive = !isShown;
    }

    void Match()
    {
        // The connected event also fires when nobody has tapped or the screen was reset meanwhile,
        // and a match may already be under way; neither may start another.
        if (!isQuickMatching || Matchmaking.isCurrentlyMatching) return;

        SetStatus("MATCHING");
        Dictionary<string, object> properties = new() { ["-GameVersion"] = gameVersion, [RoomKeys.GameStageID] = 0 };
        Matchmaking.StartMatching(false, "TestMatching", false, gameVersion, properties, (success, error) =>
        {
            quickMatchingFailed = !success;
            if (!success) SetStatus($"MATCHING FAILED: {error}");
        });
    }

    void ShowStatus(ConnectionStatus status)
    {
        if (status == ConnectionStatus.Disconnected) SetStatus("DISCONNECTED FROM TO SERVER");
        else if (status == ConnectionStatus.ConnectionFailed) SetStatus("FAILED TO CONNECT TO SERVER");
    }
}
