using System.Diagnostics.CodeAnalysis;
using ZuClient;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>
/// The game's one door to its room. Callers need not know whether a server or the offline twin answers.
/// </summary>
public static partial class GameNetworking
{
    const float DefaultSerializationRate = 10;

    static bool offlineModeStarted;

    static GameNetworking()
    {
        gameClient.onConnectedToServer += OnConnectedToServer;
        gameClient.onDisconnectedFromServer += OnDisconnectedFromServer;
        gameClient.onConnectionStatusChanged += OnConnectionStatusChanged;
        gameClient.onConnectionLatencyUpdated += OnConnectionLatencyUpdated;
        gameClient.onFailedToSendPacket += OnFailedToSendPacket;
        Engine.stopped += Reset;
    }

    /// <summary>Raised with the average round-trip time in seconds.</summary>
    public static event Action<float>? onConnectionLatencyUpdated;

    public static event Action<Exception>? onFailedToSendPacket;

    public static GameClient gameClient { get; } = new();

    public static GamingModule gamingModule => gameClient.gamingModule;

    /// <summary>Kept after offline mode ends, until it starts again.</summary>
    public static OfflineGamingModule? offlineGamingModule { get; private set; }

    public static ConnectionInfo connectionInfo { get; set; }

    public static bool inOfflineMode { get; set; }

    public static bool isSpawned { get; set; } = Arguments.IsProvided("-IsSpawned");

    public static bool serializeNetworkObjects { get; set; } = true;

    /// <summary>State-sync ticks a second, in real time; 0 or less stops them.</summary>
    public static float networkSerializationRate { get; set; } = DefaultSerializationRate;

    public static float nextNetworkSerializationTime { get; set; }

    /// <summary>Setting null installs a default pool.</summary>
    [AllowNull]
    public static INetworkAssetPool networkAssetPool
    {
        get => gamingModule.networkAssetPool;
        set
        {
            gamingModule.networkAssetPool = value ?? new DefaultNetworkAssetPool();
            offlineGamingModule?.networkAssetPool = gamingModule.networkAssetPool;
        }
    }

    public static bool isConnected => connectionStatus == ConnectionStatus.Connected;

    public static ConnectionStatus connectionStatus => !inOfflineMode ? gameClient.connectionStatus
        : offlineModeStarted ? ConnectionStatus.Connected : ConnectionStatus.None;

    public static LinkStatus netConnectionStatus => !inOfflineMode ? gameClient.netConnectionStatus
        : offlineModeStarted ? LinkStatus.Connected : LinkStatus.None;

    public static PeerStatus netPeerStatus => !inOfflineMode ? gameClient.netClient?.status ?? PeerStatus.NotRunning
        : offlineModeStarted ? PeerStatus.Running : PeerStatus.NotRunning;

    /// <summary>The room's clock in seconds, the same on all peers; 0 without a connection.</summary>
    public static float serverTime =>
        (float)(inOfflineMode ? offlineTime : gameClient.serverConnection?.serverTime ?? 0);

    /// <summary>
    /// Offline the room keeps the transport's own clock; but on a host that steps time frame by frame, the engine's
    /// real time is that host's, and a room on the wall clock would run apart from the game that it times.
    /// </summary>
    static double offlineTime =>
        Engine.isRunning && Engine.host.stepsTime ? Clock.exactRealTime : UdpEnd.localTime;

    /// <summary>The average round-trip time in seconds.</summary>
    public static float ping => inOfflineMode ? 0 : gameClient.serverConnection?.roundTripTime ?? 0;

    /// <summary>While this is off, messages wait unread and requests do not time out. Always on when offline.</summary>
    public static bool receiveIncomingNetworkMessage
    {
        get => inOfflineMode || gameClient.receiveIncomingMessage;
        set
        {
            if (!inOfflineMode) gameClient.receiveIncomingMessage = value;
        }
    }

    static IGamingModule module => inOfflineMode && offlineGamingModule != null ? offlineGamingModule : gamingModule;

    /// <summary>Only starts connecting; listeners hear how it ends. False when the client is started already.</summary>
    public static bool ConnectToGameServer(
        string address, int port, Action<UdpConfig>? onModifyConfig = null, bool useTcpTunnel = false)
    {
        inOfflineMode = false;
        if (!gameClient.StartClient(address, port, Configure, useTcpTunnel)) return false;

        receiveIncomingNetworkMessage = serializeNetworkObjects = true;
        connectionInfo = new(address, port);
        return true;

        void Configure(UdpConfig config)
        {
            config.handshakeAttempts = 20;
            config.connectionTimeout = 60;
            config.pingInterval = 4;
            config.maxResendInterval = 0.2f;
            onModifyConfig?.Invoke(config);
            config.reportsLatency = true;
        }
    }

    public static bool DisconnectFromGameServer()
    {
        if (!inOfflineMode) return gameClient.StopClient();
        if (!offlineModeStarted) return false;

        OnDisconnectedFromServer(null);
        inOfflineMode = offlineModeStarted = false;
        return true;
    }

    /// <summary>Starts a solo room on this device. False when one is running.</summary>
    public static bool StartOfflineMode(
        Dictionary<string, object>? gameProperties = null,
        Dictionary<string, object>? playerProperties = null,
        Dictionary<uint, Dictionary<string, object>>? channelProperties = null)
    {
        if (inOfflineMode && offlineModeStarted) return false;

        inOfflineMode = offlineModeStarted = true;
        connectionInfo = default;
        offlineGamingModule = new OfflineGamingModule(gameProperties, playerProperties, channelProperties);
        GameNetworkingEvents.InvokeOnConnectedEvent();
        return true;
    }

    public static void Update()
    {
        if (receiveIncomingNetworkMessage) gameClient.Update();
        gameClient.mainThreadExecutor.ExecuteActions();
    }

    public static void UpdateNetworkSerialize()
    {
        if (!isReady || !serializeNetworkObjects || networkSerializationRate <= 0)
        {
            nextNetworkSerializationTime = 0;
        }
        else if (Clock.realTime >= nextNetworkSerializationTime)
        {
            float now = Clock.realTime;
            NetworkSerialize();
            nextNetworkSerializationTime = now + 1 / networkSerializationRate;
        }
    }

    public static void NetworkSerialize() => module.NetworkSerialize();

    public static void RegisterEventListener(IGameNetworkEventListener listener) =>
        GameNetworkingEvents.RegisterEventListener(listener);

    public static void UnregisterEventListener(IGameNetworkEventListener listener) =>
        GameNetworkingEvents.UnregisterEventListener(listener);

    static void OnConnectedToServer() => GameNetworkingEvents.InvokeOnConnectedEvent();

    static void OnConnectionStatusChanged(ConnectionStatus status) =>
        GameNetworkingEvents.InvokeOnConnectionStatusChangedEvent(status);

    static void OnConnectionLatencyUpdated(float roundTripTime) => onConnectionLatencyUpdated?.Invoke(roundTripTime);

    /// <summary>Already on the main thread: the client has queued it on its executor.</summary>
    static void OnFailedToSendPacket(Exception exception) => onFailedToSendPacket?.Invoke(exception);

    static void OnDisconnectedFromServer(string? reason)
    {
        Log.Info("OnDisconnectedFromServer");
        GameNetworkingEvents.InvokeOnDisconnectedEvent(reason);
        connectionInfo = default;
    }

    static void Reset()
    {
        gameClient.StopClient();
        inOfflineMode = offlineModeStarted = false;
        offlineGamingModule = null;
        networkAssetPool = null;
        receiveIncomingNetworkMessage = serializeNetworkObjects = true;
        networkSerializationRate = DefaultSerializationRate;
        nextNetworkSerializationTime = 0;
    }
}
