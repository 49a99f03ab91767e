/*
 * Watches the master server and the game server during a stage and loads an exit scene when one is
 * gone. FirstTick leaves at once if a connection is already lost, and otherwise registers for
 * events. A disconnect from either server arrives in OnDisconnected, which waits for the end of
 * the frame before a scene is chosen. The ways out meet in Leave, which sets disable, closes the
 * game connection and loads the scene; Created clears disable again for the next stage.
 */
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>Leaves a stage when either server is lost.</summary>
public sealed class TwkDisconnectHandler
    : MasterServerWatcher<TwkDisconnectHandler>, IGameNetworkConnectionEventListener
{
    public SceneField masterServerDisconnectScene = new();
    public SceneField gameServerDisconnectScene = new();

    Routine? handling;

    /// <summary>Suspends the handler until the next one is created; for leaving on purpose.</summary>
    public static bool disable { get; set; }

    /// <summary>Suspends all handlers until it is cleared.</summary>
    public static bool forceDisable { get; set; }

    public static bool IsDisabled() => disable || forceDisable;

    public void DisconnectGameServer() => GameNetworking.DisconnectFromGameServer();

    public override void OnDisconnected(string? reason)
    {
        if (IsDisabled()) return;

        // A second loss in the same frame replaces the pending wait, so only one routine chooses
        // the scene.
        handling?.Stop();
        handling = StartRoutine(LeaveAtEndOfFrame());
    }

    public override void OnLoggedOut()
    {
        // Without a connection the logout is left to OnDisconnected, which deals with the loss
        // itself.
        if (!IsDisabled() && TwkNetworking.isConnected) LoadMasterServerDisconnectScene();
    }

    public void OnFailedToRegisterLocalPlayer(string reason)
    {
        Log.Error($"FailedToRegisterLocalPlayer: {reason}");
        if (!IsDisabled()) LoadGameServerDisconnectScene();
    }

    protected override void Created()
    {
        base.Created();
        disable = false;
    }

    protected override void FirstTick()
    {
        base.FirstTick();
        GameNetworking.onFailedToSendPacket += OnFailedToSendGamePacket;
        if (IsLost(TwkNetworking.connectionStatus))
        {
            LoadMasterServerDisconnectScene();
        }
        else if (!TwkGameContext.isSoloGame && IsLost(GameNetworking.connectionStatus))
        {
            // Solo games are let past this check, as their room is offline.
            LoadGameServerDisconnectScene();
        }
        else
        {
            TwkNetworking.RegisterEventListener(this);
            GameNetworking.RegisterEventListener(this);
        }
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        GameNetworking.onFailedToSendPacket -= OnFailedToSendGamePacket;
        GameNetworking.UnregisterEventListener(this);
    }

    static void Leave(string? overrideScene, SceneField scene)
    {
        // A room that lived on would go on without its player, and a solo room would keep the next from starting.
        disable = true;
        // With disable already set, a disconnect event raised by this call is dropped in
        // OnDisconnected instead of starting another exit.
        GameNetworking.DisconnectFromGameServer();
        SceneLoadingManager.LoadScene(string.IsNullOrEmpty(overrideScene) ? scene.scenePath : overrideScene);
    }

    // Waits, so that losing both servers in one frame loads one scene.
    IEnumerator LeaveAtEndOfFrame()
    {
        yield return Wait.endOfFrame;
        // The master server is checked first, so its scene wins when both are gone. If both are
        // connected again by now, nothing is loaded.
        if (!TwkNetworking.isConnected) LoadMasterServerDisconnectScene();
        else if (!GameNetworking.isConnected) LoadGameServerDisconnectScene();
    }

    void OnFailedToSendGamePacket(Exception failure)
    {
        if (IsShutDown(GameNetworking.netPeerStatus, failure)) DisconnectGameServer();
    }

    void LoadMasterServerDisconnectScene()
    {
        Log.Info("LoadMasterServerDisconnectScene");
        Leave(GameManager.overrideDisconnectScene, masterServerDisconnectScene);
    }

    void LoadGameServerDisconnectScene()
    {
        Log.Info("LoadGameServerDisconnectScene");
        Leave(GameManager.overrideGiveUpScene, gameServerDisconnectScene);
    }
}
