using ZuClient;
using ZuGameClient;
using ZuGameRoomUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameRoomClient;

/// <summary>
/// Turns a room access into a registered player in the room's scene. The access outlives the scene load, and the
/// connector of the new scene finishes the job.
/// </summary>
public class GameRoomConnector : Behaviour, IGameNetworkConnectionEventListener
{
    public const string SceneKey = "-Scene";

    static GameRoomAccess? gameRoomAccess;

    public bool registerPlayerBeforeLoadScene = true;
    public bool loadSceneIfNotMatched = true;
    public bool alwaysLoadSceneWhenConnectedToGame = true;

    /// <summary>For a room that names no scene.</summary>
    public SceneField defaultGameScene = new();

    /// <summary>When unset, the player stays in the current scene.</summary>
    public SceneField connectionFailedScene = new();

    /// <summary>
    /// Seconds of game time in which the room must answer the registration once connected. The answer is a message
    /// like any other, and one that arrived garbled would otherwise leave the player connected and going nowhere.
    /// </summary>
    public float maxRegistrationWaitingTime = 20;

    Routine? waiting;

    static GameRoomConnector() => Engine.stopped += () => gameRoomAccess = null;

    public static GameRoomConnector? active { get; private set; }

    public static bool IsConnected(GameRoomAccess? access = null) => GameNetworking.isConnected
        && (access == null || GameNetworking.connectionInfo == new ConnectionInfo(access.roomAddress, access.roomPort));

    public void OnConnected()
    {
        if (gameRoomAccess != null) RegisterPlayer(gameRoomAccess);
    }

    public void OnLocalPlayerRegistered()
    {
        if (!registerPlayerBeforeLoadScene || !LoadSceneOnLocalPlayerRegistered()) return;

        string target = GetTargetSceneNameInternal(gameRoomAccess);
        if (NeedsLoading(target))
        {
            LoadSceneInternal(target);
        }
        else if (target == "" && gameRoomAccess != null)
        {
            // No scene would ever take the access on; the registration has led nowhere.
            Log.Warning("The room names no scene to play in");
            gameRoomAccess = null;
            OnFailedToRegisterLocalPlayer("No scene");
        }
    }

    void IGameNetworkConnectionEventListener.OnFailedToRegisterLocalPlayer(string reason)
    {
        OnFailedToRegisterLocalPlayer(reason);
        gameRoomAccess = null;
    }

    public void ConnectToGameServer(GameRoomAccess access)
    {
        if (GameNetworking.isConnected) GameNetworking.DisconnectFromGameServer();

        bool isStarted = false;
        Log.Guard(() => isStarted = GameNetworking.ConnectToGameServer(
            access.roomAddress, access.roomPort, OnModifyConfig, UseTcpTunnel()), this);
        if (!isStarted)
        {
            GiveUp();
            return;
        }

        waiting?.Stop();
        waiting = StartRoutine(WaitForConnection());
    }

    /// <summary>A bare scene name, or the path of the default scene, or nothing.</summary>
    public string GetTargetSceneNameInternal(GameRoomAccess? access)
    {
        string named = GameNetworking.isReady ? GetTargetSceneName(access, GameNetworking.properties!)
            : access != null ? GetTargetSceneName(access) : "";
        return LastSegment(named) is { Length: > 0 } sceneName ? sceneName : defaultGameScene.scenePath;
    }

    protected override void Created()
    {
        active = this;
        GameNetworking.RegisterEventListener(this);
        GameRoomAccessor.onObtainGameRoomAccess += OnObtainGameRoomAccess;
    }

    protected override void FirstTick()
    {
        if (gameRoomAccess is not { } access) return;

        string target = GetTargetSceneNameInternal(access);
        if (!IsActiveScene(target))
        {
            if (loadSceneIfNotMatched && target != "") LoadScene(target);
        }
        else if (IsConnected(access))
        {
            SetTraffic(true);
            gameRoomAccess = null;
        }
        else
        {
            ConnectToGameServer(access);
        }
    }

    protected override void Destroyed()
    {
        GameNetworking.UnregisterEventListener(this);
        GameRoomAccessor.onObtainGameRoomAccess -= OnObtainGameRoomAccess;
        if (active == this) active = null;
    }

    protected virtual void OnModifyConfig(UdpConfig config)
    {
    }

    protected virtual bool UseTcpTunnel() => false;

    protected virtual void OnFailedToConnect()
    {
        if (connectionFailedScene.scenePath != "") LoadScene(connectionFailedScene.scenePath);
    }

    protected virtual bool LoadSceneOnLocalPlayerRegistered() => true;

    protected virtual void LoadScene(string sceneName) => Scenes.Load(sceneName);

    protected virtual string GetTargetSceneName(GameRoomAccess access) => SceneNamedIn(access.roomProperties);

    protected virtual string GetTargetSceneName(GameRoomAccess? access, IDictionary<string, object> gameProperties) =>
        SceneNamedIn(gameProperties);

    protected virtual void RegisterPlayer(GameRoomAccess access) =>
        GameNetworking.RegisterPlayer("", access.accessToken);

    protected virtual void OnFailedToRegisterLocalPlayer(string reason) => GameNetworking.DisconnectFromGameServer();

    protected static string SceneNamedIn(IDictionary<string, object> properties) =>
        properties.TryGetValue(SceneKey, out object? scene) ? scene as string ?? "" : "";

    static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    static bool IsActiveScene(string target) => Scenes.active?.name == LastSegment(target);

    static void SetTraffic(bool flows) =>
        GameNetworking.receiveIncomingNetworkMessage = GameNetworking.serializeNetworkObjects = flows;

    void OnObtainGameRoomAccess(GameRoomAccess access)
    {
        gameRoomAccess = access;
        string target = GetTargetSceneNameInternal(access);
        if (registerPlayerBeforeLoadScene || !NeedsLoading(target)) ConnectToGameServer(access);
        else LoadSceneInternal(target);
    }

    bool NeedsLoading(string target) =>
        target != "" && (alwaysLoadSceneWhenConnectedToGame || (loadSceneIfNotMatched && !IsActiveScene(target)));

    void LoadSceneInternal(string sceneName)
    {
        SetTraffic(false);
        LoadScene(sceneName);
    }

    IEnumerator WaitForConnection()
    {
        while (GameNetworking.connectionStatus == ConnectionStatus.Connecting) yield return null;

        // A refusal of the registration may have closed the connection, and dealt with it, within the same frame.
        if (gameRoomAccess == null || GameNetworking.isReady) yield break;

        float deadline = Clock.time + maxRegistrationWaitingTime;
        while (GameNetworking.isConnected && !GameNetworking.isReady && Clock.time <= deadline)
        {
            // The deadline is on the game's clock, which must not run ahead of a room that is slow to answer.
            OutsideWork.ExpectAnswer();
            yield return null;
            if (gameRoomAccess == null) yield break;
        }

        if (GameNetworking.isReady) yield break;

        if (GameNetworking.connectionStatus < ConnectionStatus.None)
        {
            GiveUp();
        }
        else if (GameNetworking.isConnected)
        {
            // As if the room had refused: the connection closes, and whoever watches the game server explains.
            Log.Warning($"The room did not answer the registration within {maxRegistrationWaitingTime} s");
            gameRoomAccess = null;
            OnFailedToRegisterLocalPlayer("No answer");
        }
    }

    // Forgotten even when the start is refused at once: kept, it would have the next scene's connector, the menu's
    // included, go back to the room's scene and try again, and the player would never get home.
    void GiveUp()
    {
        OnFailedToConnect();
        gameRoomAccess = null;
    }
}
