using ZuClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// The game's one door to the master server. Every event and callback arrives inside <see cref="Update"/>.
/// </summary>
public static partial class TwkNetworking
{
    static Executor mainThreadExecutor = null!;

    /// <summary>The thread that set the facade up, which is the main one.</summary>
    static int mainThreadID;

    /// <summary>The change to connecting is made on a worker, and waits here for the main thread.</summary>
    static volatile bool isConnectingUnreported;

    /// <summary>
    /// Runs on the connect worker between an attempt and the hand-over of its result, where the thread may be
    /// pre-empted while the connection comes up.
    /// </summary>
    internal static Action? attemptReturned;

    static TwkNetworking()
    {
        SetUp();
        Engine.stopped += SetUp;
    }

    public static event OnConnectionLatencyUpdatedDelegate? onConnectionLatencyUpdate;
    public static event Action<Exception>? onFailedToSendPacket;

    public static TwkClient twkClient { get; private set; } = null!;

    /// <summary>Held for the whole of a connect attempt.</summary>
    public static Lock connectionSyncLock { get; } = new();

    /// <summary>While false, messages wait unread and requests do not time out.</summary>
    public static bool receiveIncomingNetworkMessage { get; set; }

    public static bool isSpawned { get; } = Arguments.IsProvided("-IsSpawned");

    /// <summary>The last known round trip, in seconds.</summary>
    public static float ping { get; private set; }

    public static ConnectionStatus connectionStatus => twkClient.connectionStatus;

    public static bool isConnected => connectionStatus == ConnectionStatus.Connected;

    public static bool isStarted => twkClient.isStarted;

    public static PeerStatus netPeerStatus => twkClient.netClient?.status ?? PeerStatus.NotRunning;

    public static LinkStatus netConnectionStatus => twkClient.netConnectionStatus;

    static bool isSignedIn => isConnected && Auth.isLoggedIn;

    public static void RegisterEventListener(ITwkNetworkEventListener eventListener) =>
        TwkNetworkingEvents.RegisterEventListener(eventListener);

    public static void UnregisterEventListener(ITwkNetworkEventListener eventListener) =>
        TwkNetworkingEvents.UnregisterEventListener(eventListener);

    /// <summary>Like <see cref="ConnectToServer"/>, with the name lookup and the sockets' set-up on a worker.</summary>
    public static void ConnectToServerAsync(string address, int port, string version,
        Action<bool>? mainThreadCallback, Action<UdpConfig>? onModifyConfig, bool useTcpTunnel)
    {
        var settings = BasicSettings.instance.masterServerNetConfig;
        var executor = mainThreadExecutor;
        OutsideWork.Run(() =>
        {
            bool started = DoConnectToServer(address, port, version, settings, onModifyConfig, useTcpTunnel);
            attemptReturned?.Invoke();
            try
            {
                if (mainThreadCallback != null) executor.EnqueueAction(() => mainThreadCallback(started));
            }
            catch (Exception exception)
            {
                executor.EnqueueAction(() => Log.Exception(exception));
            }

            return Task.FromResult(started);
        });
    }

    /// <summary>True means that the handshake has begun; the listeners hear how it ends.</summary>
    public static bool ConnectToServer(
        string address, int port, string version, Action<UdpConfig>? onModifyConfig, bool useTcpTunnel)
    {
        var settings = BasicSettings.instance.masterServerNetConfig;
        bool started = DoConnectToServer(address, port, version, settings, onModifyConfig, useTcpTunnel);
        // Listeners are told on the main thread alone; from any other, the next pump tells them.
        if (Environment.CurrentManagedThreadId == mainThreadID) ReportConnecting();
        return started;
    }

    public static bool DisconnectFromServer() => twkClient.StopClient();

    /// <summary>
    /// Also while a connect attempt holds <see cref="connectionSyncLock"/>: the client's own update passes over a
    /// start that is under way.
    /// </summary>
    public static void Update()
    {
        ReportConnecting();
        mainThreadExecutor.ExecuteActions();
        if (receiveIncomingNetworkMessage) twkClient.Update();
        twkClient.mainThreadExecutor.ExecuteActions();
    }

    static void SetUp()
    {
        twkClient?.StopClient();
        attemptReturned = null;
        twkClient = new TwkClient();
        mainThreadExecutor = new Executor();
        mainThreadID = Environment.CurrentManagedThreadId;
        receiveIncomingNetworkMessage = true;
        ping = 0;

        twkClient.onConnectedToServer += OnConnected;
        twkClient.onDisconnectedFromServer += TwkNetworkingEvents.InvokeOnDisconnectedEvent;
        twkClient.onConnectionStatusChanged += OnConnectionStatusChanged;
        twkClient.onConnectionLatencyUpdated += OnConnectionLatencyUpdated;
        twkClient.onFailedToSendPacket += failure => onFailedToSendPacket?.Invoke(failure);

        Common.Initialize();
        Auth.Initialize();
        Friends.Initialize();
        Inventory.Initialize();
        Progression.Initialize();
        Player.Initialize();
    }

    static bool DoConnectToServer(
        string address, int port, string version, NetConfig settings, Action<UdpConfig>? onModifyConfig,
            bool useTcpTunnel)
    {
        try
        {
            lock (connectionSyncLock)
            {
                twkClient.version = version;
                if (!twkClient.StartClient(address, port, Configure, useTcpTunnel)) return false;

                receiveIncomingNetworkMessage = true;
                return true;
            }
        }
        catch (Exception exception)
        {
            // The worker's line waits for the pump, so that the log reads in the order of the main loop.
            if (Environment.CurrentManagedThreadId == mainThreadID) Log.Exception(exception);
            else mainThreadExecutor.EnqueueAction(() => Log.Exception(exception));
            return false;
        }

        void Configure(UdpConfig config)
        {
            settings.ApplyTo(config);
            onModifyConfig?.Invoke(config);
            config.reportsLatency = true;
        }
    }

    static bool SendIf(bool condition, Action send)
    {
        if (condition) send();
        return condition;
    }

    static void OnConnected()
    {
        ping = twkClient.serverConnection?.roundTripTime ?? 0;
        TwkNetworkingEvents.InvokeOnConnectedEvent();
    }

    static void OnConnectionLatencyUpdated(float roundTripTime)
    {
        ping = roundTripTime;
        onConnectionLatencyUpdate?.Invoke(roundTripTime);
    }

    static void OnConnectionStatusChanged(ConnectionStatus status)
    {
        if (status == ConnectionStatus.Connecting)
        {
            isConnectingUnreported = true;
            return;
        }

        ReportConnecting();
        TwkNetworkingEvents.InvokeOnConnectionStatusChangedEvent(status);
    }

    static void ReportConnecting()
    {
        if (Interlocked.Exchange(ref isConnectingUnreported, false))
            TwkNetworkingEvents.InvokeOnConnectionStatusChangedEvent(ConnectionStatus.Connecting);
    }
}
