using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// The hub of a stage: it holds the room's rule, runs the game state on the master, and leaves the room.
/// </summary>
public sealed partial class GameManager : NetworkSingleton<GameManager>
{
    /// <summary>When assigned, it is used whatever the room says.</summary>
    public BundleGameRuleAssetReferenceProxy enforcedGameRule = new();
    public SceneField endGameScene = new();
    public SceneField giveUpScene = new();
    public SceneField disconnectScene = new();

    /// <summary>
    /// Seconds by which a start time may lie ahead of this peer's reading of the server's clock, which is an estimate
    /// that differs from the master's by up to a round trip.
    /// </summary>
    const float StartTimeLead = 30;

    float gameStartTimer;

    public event Action<GameRule>? onGameRuleInitialized;

    public event Action<GameState>? onGameStateChanged;

    /// <summary>For the next stage only.</summary>
    public static string? overrideGiveUpScene { get; private set; }

    /// <summary>For the next stage only.</summary>
    public static string? overrideDisconnectScene { get; private set; }

    public GameRule? gameRuleAsset { get; private set; }

    /// <summary>This room's own copy of the asset. Without one no game state runs.</summary>
    public GameRule? gameRule { get; private set; }

    public GameState gameState { get; private set; }

    /// <summary>In server time; negative until the game has started.</summary>
    public float gameStartTime { get; private set; } = -1;

    /// <summary>The rule has been copied.</summary>
    public bool isInitialized { get; private set; }

    /// <summary>The most players that were in the room at once.</summary>
    public int maxJoinedPlayersCount { get; private set; }

    public static void SetNextOverrideGiveUpScene(string? scene) => overrideGiveUpScene = scene;

    public static void SetNextOverrideDisconnectScene(string? scene) => overrideDisconnectScene = scene;

    public void Initialize()
    {
        if (isInitialized) return;

        // Without a rule to copy, a later call looks again.
        gameRuleAsset = enforcedGameRule.assigned ? enforcedGameRule.asset : RuleOfGameMode();
        if (gameRuleAsset == null) return;

        isInitialized = true;
        gameRule = Template.Copy(gameRuleAsset);
        gameRule.Initialize(this);
        onGameRuleInitialized?.Invoke(gameRule);
    }

    public bool GetGameTimeSinceStart(out float seconds)
    {
        // The server's clock comes from the room too; a stage never lasts less than nothing.
        seconds = gameStartTime < 0 ? 0 : MathF.Max(0, GameNetworking.serverTime - gameStartTime);
        return gameStartTime >= 0;
    }

    /// <summary>False unless a game with a time limit is being played.</summary>
    public bool GetGameRemainingTime(out float seconds)
    {
        seconds = 0;
        if (gameState != GameState.Playing || gameRule == null) return false;

        float duration = gameRule.GetGameDuration();
        if (duration <= 0 || float.IsInfinity(duration) || !GetGameTimeSinceStart(out float elapsed)) return false;

        seconds = MathF.Max(0, duration - elapsed);
        return true;
    }

    public bool IsGameTimedOut() => GetGameRemainingTime(out float seconds) && seconds <= 0;

    /// <summary>
    /// The stage of this scene has been won or lost. Every peer knows it from the same cached state, so nothing
    /// needs to be sent for what stops with it.
    /// </summary>
    public static bool isStageOver => instance != null && instance.gameState >= GameState.GameEnded;

    public bool IsPlayingCutscene() =>
        GameFlowController.active != null
            && (GameFlowController.active.currentState is CutsceneState || CutsceneAvoider.isAvoiding);

    public uint GetHalfDamageArmor() => gameRule?.GetHalfDamageArmor() ?? GameRule.DefaultHalfDamageArmor;

    public void GetSpawnPoint(GamePlayer? gamePlayer, uint teamID, out Vector3 position, out Quaternion rotation)
    {
        (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        gameRule?.GetSpawnPoint(gamePlayer, teamID, out position, out rotation);
    }

    public string GetGiveUpScene() =>
        string.IsNullOrEmpty(overrideGiveUpScene) ? giveUpScene.scenePath : overrideGiveUpScene;

    public string GetDisconnectScene() =>
        string.IsNullOrEmpty(overrideDisconnectScene) ? disconnectScene.scenePath : overrideDisconnectScene;

    public void Disconnect(bool disableDisconnectHandler)
    {
        if (disableDisconnectHandler) TwkDisconnectHandler.disable = true;
        GameNetworking.DisconnectFromGameServer();
    }

    public void GiveUp()
    {
        if (GameNetworking.isConnected) Disconnect(disableDisconnectHandler: true);
        SceneLoadingManager.LoadScene(GetGiveUpScene());
    }

    public void LoadEndGameScene(bool complete)
    {
        if (GameNetworking.isConnected) Disconnect(disableDisconnectHandler: true);
        if (gameRule != null) gameRule.DoLoadEndGameScene(complete, endGameScene);
        else SceneLoadingManager.LoadScene(endGameScene.scenePath);
    }

    public override void OnLocalPlayerRegistered() => CountPlayers();

    public override void OnPlayerJoinned(GameChannel channel, GamePlayer player) => CountPlayers();

    public override void OnNetworkInstantiated()
    {
        CountPlayers();
        Initialize();
    }

    public override bool IsNetworkDirty() => gameRule != null && gameRule.IsDirty();

    public override void OnNetworkSerialize(NetBuffer buffer)
    {
        gameRule?.OnNetworkSerialize(buffer);
        gameRule?.ClearDirty();
    }

    public override void OnNetworkDeserialize(NetBuffer buffer)
    {
        Initialize();
        gameRule?.OnNetworkDeserialize(buffer);
    }

    protected override void Created()
    {
        base.Created();
        if (instance != this) return;

        networkObject.RegisterEventHandler(GameManagerEventCode.SetGameState, Senders.FromMaster(HandleSetGameState));
        networkObject.RegisterEventHandler(
            GameManagerEventCode.SetGameStartTime, Senders.FromMaster(HandleSetGameStartTime));
        networkObject.RegisterEventHandler(GameManagerEventCode.RequestSpawnPlayer, HandleRequestSpawnPlayer);
        networkObject.OnNumberFromMaster(GameManagerEventCode.ResponseSpawnPlayer, HandleResponseSpawnPlayer);
        GameNetworking.RegisterEventHandler(GlobalEventCode.GameServerEvent, HandleGameServerEvent);
    }

    protected override void FirstTick()
    {
        segments?.onStartToActivateSceneSegment += OnStartToActivateSceneSegment;
        segments?.onCompleteToActivateSceneSegment += OnCompleteToActivateSceneSegment;
        if (GameResourcesPreloader.instance != null)
            GameResourcesPreloader.instance.Preload(() => isPreloadComplete = true);
        else isPreloadComplete = true;
    }

    protected override void Tick()
    {
        PublishLoadingStatus();
        WatchSpawn();
        if (gameRule == null) return;

        if (GameNetworking.IsMasterPlayer(0))
        {
            gameRule.OnGameUpdate(Clock.deltaTime);
            StepGameState(gameRule);
        }

        gameRule.ClientOnGameUpdate(Clock.deltaTime);
    }

    protected override void Destroyed()
    {
        if (instance == this)
        {
            overrideGiveUpScene = overrideDisconnectScene = null;
            GameNetworking.UnregisterEventHandler(GlobalEventCode.GameServerEvent);
        }

        base.Destroyed();
        gameRule?.DestroyNow();
        gameRule = null;
        segments?.onStartToActivateSceneSegment -= OnStartToActivateSceneSegment;
        segments?.onCompleteToActivateSceneSegment -= OnCompleteToActivateSceneSegment;
    }

    static GameRule? RuleOfGameMode() => GameModeSettings.instance.gameModeSettings
        .ElementAtOrDefault(RoomValue(RoomKeys.GameModeIndex, byte.MaxValue))?.gameRule;

    void CountPlayers() => maxJoinedPlayersCount = Math.Max(maxJoinedPlayersCount, GameNetworking.GetPlayers().Count);

    void StepGameState(GameRule rule)
    {
        switch (gameState)
        {
            case GameState.Inactive:
                gameStartTimer = 0;
                SetGameState(GameState.WaitingToStart);
                break;
            case GameState.WaitingToStart when rule.CanStartGame():
                rule.OnGameReadyToStartMaster();
                SetGameState(GameState.StartUp);
                break;
            case GameState.StartUp:
                gameStartTimer += Clock.deltaTime;
                if (gameStartTimer <= rule.gameStartDelay) break;

                SetGameStartTime();
                rule.OnGameStartMaster();
                SetGameState(GameState.Playing);
                break;
            case GameState.Playing when rule.IsGameEnded(IsGameTimedOut(), out bool failed):
                if (failed) rule.OnGameFailMaster();
                else rule.OnGameEndMaster();
                // Nobody may take what the fight left on the ground now, and it would float behind the results.
                DropManager.instance.OrNull()?.DestroyAllDropObjects();
                SetGameState(failed ? GameState.GameFailed : GameState.GameEnded);
                break;
            case GameState.GameEnded when rule.IsGameEndSummaried():
                rule.OnGameEndSummarizedMaster();
                SetGameState(GameState.GameEndSummary);
                break;
        }
    }

    void SetGameState(GameState state)
    {
        if (state == gameState) return;

        var raised = networkObject.RaiseEvent(GameManagerEventCode.SetGameState, EventTarget.AllCached);
        raised.netBuffer.Write((byte)state);
        raised.Send();
    }

    void SetGameStartTime()
    {
        var raised = networkObject.RaiseEvent(GameManagerEventCode.SetGameStartTime, EventTarget.AllCached);
        raised.netBuffer.Write(GameNetworking.serverTime);
        raised.Send();
    }

    void HandleSetGameState(uint eventCode, uint senderID, NetBuffer data)
    {
        var state = (GameState)data.ReadByte();
        if (!Enum.IsDefined(state))
        {
            Log.Warning($"The room gave {(byte)state} as the game state");
            return;
        }

        if (state == gameState) return;

        gameState = state;
        CompleteLoadingHeldForStart(state);
        gameRule?.OnGameStateChanged(state);
        onGameStateChanged?.Invoke(state);
    }

    void HandleSetGameStartTime(uint eventCode, uint senderID, NetBuffer data)
    {
        // Every stage time is measured from this, down to the results and the completion report. The master took it
        // from the server's clock before sending it, so a start that lies ahead of that clock is garbled, and would
        // put the time limit off for good on a peer that becomes the master. A clock that reads 0 is not known yet.
        float time = data.ReadSingle(), now = GameNetworking.serverTime;
        bool isPlausible = float.IsFinite(time) && time >= 0 && (time <= now + StartTimeLead || now <= 0);
        if (isPlausible) gameStartTime = time;
        else Log.Warning($"The room gave {time} as the start of the game");
    }

    void HandleGameServerEvent(uint eventCode, uint senderID, NetBuffer data)
    {
        // The server speaks as player 0; from anybody else this would be a forged reward.
        if (senderID != 0) return;

        try
        {
            gameRule?.HandleGameServerEvent(data.ReadVarUInt32(), data);
        }
        catch (InvalidDataException exception)
        {
            // Like any fault in handling one, this goes to the error log; the game goes on. The bytes may only have been
            // garbled on the way, so one line that names what did not read says enough.
            Log.Error($"A game server event does not read: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
