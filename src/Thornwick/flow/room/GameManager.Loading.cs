using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

// The loading handshake, the request for the local character, and switches of scene segment.
public sealed partial class GameManager
{
    const byte FullyLoaded = 100;

    /// <summary>Between looks at whether the character has come or the master has changed.</summary>
    static readonly Wait spawnRequestWait = Wait.Seconds(5);

    /// <summary>Real seconds between two reports of the loading progress.</summary>
    public float loadingStatusUpdateInterval = 2;

    /// <summary>Seconds that the room waits for slow loaders, from when the first player has loaded.</summary>
    public float maxLoadingWaitingTime = 15;

    /// <summary>
    /// Seconds of game time in which the local character must arrive once it has been asked for. A request or an
    /// answer that the room garbled would otherwise leave the player on the loading screen for good.
    /// </summary>
    public float maxSpawnWaitingTime = 60;

    bool isLoadingCompleteSet;
    float nextLoadingStatusUpdateTime;
    Routine? playerSpawnRequestRoutine;

    /// <summary>The character has been answered for, and the loading screen waits for the game to start.</summary>
    bool isLoadingHeldForStart;

    /// <summary>Game time by which the local character is due; infinite while none is awaited.</summary>
    float spawnDeadline = float.PositiveInfinity;

    /// <summary>The local character is to move to this pose, in a segment that has just been activated.</summary>
    public event Action<Vector3, Quaternion>? onTeleportRequested;

    public event Action<SceneSegmentSetting>? onStartToActivateSceneSegment;

    public event Action<SceneSegmentSetting>? onCompleteToActivateSceneSegment;

    public event Action<SceneSegmentSetting>? onLateCompleteToActivateSceneSegment;

    public bool isPreloadComplete { get; private set; }

    public SceneSegmentSetting? sceneSegmentSetting => segments?.GetCurrentSceneSegmentSetting();

    static SceneSegmentManager? segments => SceneSegmentManager.instance.OrNull();

    public bool IsLoadingComplete() => segments?.IsLoadingComplete() ?? isPreloadComplete;

    /// <summary>From 0 to 1.</summary>
    public float GetLoadingProgress() => (segments?.GetLoadingProgress() ?? 1) * (isPreloadComplete ? 1 : 0.9f);

    public float GetPlayerLoadingProgress(GamePlayer player) =>
        player.isLocalPlayer ? GetLoadingProgress() : LoadingPercentOf(player) / (float)FullyLoaded;

    public bool IsOtherPlayerLoadingComplete()
    {
        var players = GameNetworking.GetPlayers();
        for (int i = 0; i < players.Count; i++)
        {
            if (!players[i].isLocalPlayer && LoadingPercentOf(players[i]) < FullyLoaded) return false;
        }

        return players.Count >= RoomValue(RoomKeys.PlayerCount, 0u);
    }

    public bool IsMaxLoadingWaitingTimeExceeded() =>
        RoomValue(RoomKeys.LoadingDeadline, float.PositiveInfinity) < GameNetworking.serverTime;

    /// <summary>This peer has loaded, and the others have too or have been waited for long enough.</summary>
    public bool IsRoomLoaded() =>
        IsLoadingComplete() && (IsOtherPlayerLoadingComplete() || IsMaxLoadingWaitingTimeExceeded());

    public bool IsSceneSegmentReady() =>
        segments is not { } manager || !(manager.IsWorking() || manager.IsSceneSegmentSwitchPended());

    public void RequestSpawnPlayer()
    {
        if (playerSpawnRequestRoutine != null) return;

        spawnDeadline = Clock.time + maxSpawnWaitingTime;
        playerSpawnRequestRoutine = StartRoutine(AskUntilSpawned());
    }

    internal static T RoomValue<T>(string key, T fallback) =>
        GameNetworking.properties is { } properties ? properties.GetValue(key, fallback)! : fallback;

    static byte LoadingPercentOf(GamePlayer player) =>
        player.properties.GetValue(RoomKeys.LoadingPercent, (byte)0);

    /// <summary>Leaves through the disconnect path when the local character is overdue.</summary>
    void WatchSpawn()
    {
        if (Player.mine != null) spawnDeadline = float.PositiveInfinity;
        if (Clock.time <= spawnDeadline) return;

        spawnDeadline = float.PositiveInfinity;
        Log.Warning($"No character arrived within {maxSpawnWaitingTime} s of asking for it; leaving the room");
        GameNetworking.DisconnectFromGameServer();
    }

    void PublishLoadingStatus()
    {
        if (!GameNetworking.isReady || isLoadingCompleteSet) return;

        isLoadingCompleteSet = IsLoadingComplete();
        if (!isLoadingCompleteSet && Clock.realTime <= nextLoadingStatusUpdateTime) return;

        if (isLoadingCompleteSet && !GameNetworking.properties!.ContainsKey(RoomKeys.LoadingDeadline))
            GameNetworking.SetProperty(RoomKeys.LoadingDeadline, GameNetworking.serverTime + maxLoadingWaitingTime);

        byte percent = isLoadingCompleteSet ? FullyLoaded : (byte)(GetLoadingProgress() * FullyLoaded);
        GameNetworking.localPlayer.SetProperty(RoomKeys.LoadingPercent, percent);
        nextLoadingStatusUpdateTime = Clock.realTime + loadingStatusUpdateInterval;
    }

    /// <summary>Whether the spawn request has gone out, and the master it went to last.</summary>
    bool sent;

    GamePlayer? lastMasterPlayer;

    IEnumerator AskUntilSpawned()
    {
        Log.Info("Request Player Spawn");

        // Events arrive reliably and in order, so the request goes again only to a master that has not heard it.
        (sent, lastMasterPlayer) = (false, null);
        while (true)
        {
            var master = GameNetworking.GetMasterPlayer(0);
            if (!sent || master != lastMasterPlayer)
            {
                networkObject.RaiseEvent(GameManagerEventCode.RequestSpawnPlayer, EventTarget.MasterPlayer).Send();
                (sent, lastMasterPlayer) = (true, master);
            }

            yield return spawnRequestWait;
            if (Player.mine != null) yield break;
        }
    }

    void HandleRequestSpawnPlayer(uint eventCode, uint senderID, NetBuffer data)
    {
        if (!GameNetworking.IsMasterPlayer(0)) return;

        if (GameNetworking.GetPlayer(senderID) is { } player && gameRule != null)
            gameRule.DoSpawnPlayer(player, Answer);
        else Answer(PlayerSpawnResult.Error);

        void Answer(PlayerSpawnResult result) =>
            networkObject.RaiseEvent(GameManagerEventCode.ResponseSpawnPlayer, senderID).Send(number: (uint)result);
    }

    void HandleResponseSpawnPlayer(uint result)
    {
        playerSpawnRequestRoutine?.Stop();
        playerSpawnRequestRoutine = null;
        if ((PlayerSpawnResult)result == PlayerSpawnResult.Error) GameNetworking.DisconnectFromGameServer();
        else if (IsStartAhead()) isLoadingHeldForStart = true;
        else SceneLoadingManager.CompleteLoading();
    }

    /// <summary>
    /// In solo play the answer comes inside the request, in the frame that the room has loaded, and the game starts
    /// at the earliest in the next: lifting the loading screen then would show the hero under the whole HUD for a
    /// frame before the stage's opening can begin. The screen lifts with the start instead, in the frame whose flow
    /// update begins the opening.
    /// </summary>
    bool IsStartAhead() => GameNetworking.inOfflineMode && gameRule != null && gameState < GameState.Playing;

    void CompleteLoadingHeldForStart(GameState state)
    {
        if (!isLoadingHeldForStart || state < GameState.Playing) return;

        isLoadingHeldForStart = false;
        SceneLoadingManager.CompleteLoading();
    }

    void OnStartToActivateSceneSegment(ISceneSegmentHandle handle)
    {
        if (GameNetworking.IsMasterPlayer(0))
        {
            DropManager.instance.OrNull()?.DestroyAllDropObjects();
            MobManager.instance.OrNull()?.DestroyAllMobs();
        }

        onStartToActivateSceneSegment?.Invoke(handle.setting);
    }

    void OnCompleteToActivateSceneSegment(ISceneSegmentHandle handle)
    {
        if (Player.mine != null)
        {
            GetSpawnPoint(Player.mine.networkObject.owner, Player.mine.GetTeamID(), out var position, out var rotation);
            onTeleportRequested?.Invoke(position, rotation);
        }

        onCompleteToActivateSceneSegment?.Invoke(handle.setting);
        onLateCompleteToActivateSceneSegment?.Invoke(handle.setting);
    }
}
