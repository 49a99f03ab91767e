using TcpTunnel;
using ZuNet;
using ZuUtility;

namespace ZuClient;

/// <summary>
/// A client of one server: it connects, dispatches pushes and matches responses to requests. Handlers and callbacks
/// run inside <see cref="Update"/>, which the owner calls once a frame.
/// </summary>
public partial class ClientBase(string appIndentifier) : NetworkPeer
{
    TunnelClient? tunnelClient;
    bool isStopping;

    /// <summary>
    /// Held by a start, which may run on a worker, so that nothing is read or stopped half-way through.
    /// </summary>
    readonly Lock startLock = new();

    public event Action? onConnectedToServer;
    public event Action<string>? onDisconnectedFromServer;
    public event Action<ConnectionStatus>? onConnectionStatusChanged;
    public event Action<LinkStatus, string>? onNetConnectionStatusChanged;
    public event Action? onClientStarted;
    public event Action? onClientStopped;

    public string appIndentifier { get; } = appIndentifier;

    public ConnectionStatus connectionStatus
    {
        get;
        private set
        {
            field = value;
            onConnectionStatusChanged?.Invoke(value);
        }
    } = ConnectionStatus.None;

    /// <summary>While false, messages wait unread. Each start turns it on.</summary>
    public bool receiveIncomingMessage { get; set; } = true;

    public UdpClientEnd? netClient { get; private set; }

    public bool isStarted => netClient != null;

    public LinkStatus netConnectionStatus => netClient?.connectionStatus ?? LinkStatus.None;

    public UdpConfig? netClientConfiguration => netClient?.config;

    public virtual bool hasApprovalMessage => false;

    /// <summary>Begins to connect. False when started already; whatever it throws leaves the client stopped.</summary>
    public bool StartClient(string serverAddress, int port, Action<UdpConfig>? onModifyConfig, bool useTcpTunnel)
    {
        lock (startLock)
        {
            if (isStarted)
            {
                Error("Client already started");
                return false;
            }

            try
            {
                Start(serverAddress, port, onModifyConfig, useTcpTunnel);
                return true;
            }
            catch
            {
                CloseSockets();
                if (connectionStatus == ConnectionStatus.Connecting)
                    connectionStatus = ConnectionStatus.ConnectionFailed;
                throw;
            }
        }
    }

    /// <summary>False when the client is not started, or is stopping already.</summary>
    public bool StopClient()
    {
        lock (startLock)
        {
            if (!isStarted || isStopping) return false;

            // Listeners hear of the end of a connection that no longer carries anything.
            if (netConnectionStatus is not (LinkStatus.Disconnecting or LinkStatus.Disconnected))
                netClient!.Shutdown("Disconnect");
            End("");
            return true;
        }
    }

    /// <summary>Answers every pending request and lets go of the sockets.</summary>
    protected virtual void FinalizeClient()
    {
        ForceTimeoutAllRequest();
        CloseSockets();
    }

    protected virtual void OnConnectedToServerInternal()
    {
        connectionStatus = ConnectionStatus.Connected;
        clientTimer.Start();
    }

    protected virtual void OnDisconnectedFromServerInternal()
    {
        connectionStatus = connectionStatus == ConnectionStatus.Connecting
            ? ConnectionStatus.ConnectionFailed
            : ConnectionStatus.Disconnected;
        clientTimer.Stop();
    }

    protected virtual void OnConnectionStatusChangedInternal(LinkStatus status, string reason) { }

    protected virtual void OnClientStartedInternal(UdpClientEnd netClient) { }

    protected virtual void OnClientStoppedInternal() { }

    protected virtual void OnConnectionLatencyUpdated(float roundTripTime) { }

    protected virtual void OnClientStarted(UdpClientEnd netClient) { }

    protected virtual void OnClientStopped() { }

    protected virtual void OnConnectionStatusChanged(LinkStatus status, string reason) { }

    protected virtual void OnConnectedToServer() { }

    protected virtual void OnDisconnectedFromServer(string reason) { }

    protected virtual void OnSerializeApprovalMessage(NetBuffer approval) { }

    protected virtual void OnModifyConfig(UdpConfig config) { }

    protected virtual void OnUpdate() { }

    void Start(string address, int port, Action<UdpConfig>? onModifyConfig, bool useTcpTunnel)
    {
        Info($"Connecting to {(useTcpTunnel ? "tcp tunnel " : "")}{address}:{port}");
        var config = new UdpConfig(appIndentifier) { dualStack = true };
        onModifyConfig?.Invoke(config);
        OnModifyConfig(config);
        if (useTcpTunnel && StartTunnel(address, port, config) is { } tunnel)
            (address, port) = ("127.0.0.1", tunnel.udpListenPort);

        ResetRequests();
        receiveIncomingMessage = true;

        var started = netClient = new UdpClientEnd(config);
        var approval = hasApprovalMessage ? new NetBuffer() : null;
        if (approval != null) OnSerializeApprovalMessage(approval);
        Info($"Remote end point: {started.Connect(address, port, approval).remoteEndPoint}");

        connectionStatus = ConnectionStatus.Connecting;
        OnClientStartedInternal(started);
        OnClientStarted(started);
        onClientStarted?.Invoke();
    }

    TunnelClient? StartTunnel(string address, int port, UdpConfig config)
    {
        var tunnel = new TunnelClient();
        // The client's local address is the unspecified IPv6 one, so without dual stack the tunnel is IPv6 alone.
        var version = config.dualStack ? ProtocolVersion.Dual : ProtocolVersion.IPv6;
        if (tunnel.Start(address, port, 0, version, config.receiveBufferSize)) return tunnelClient = tunnel;

        Error("Failed to start tcp tunnel");
        return null;
    }

    void HandleStatus(LinkStatus status, string reason)
    {
        Info($"Connection status changed: {status}");
        OnConnectionStatusChangedInternal(status, reason);
        OnConnectionStatusChanged(status, reason);
        onNetConnectionStatusChanged?.Invoke(status, reason);
    }

    void HandleConnected()
    {
        Info("Connected to server");
        OnConnectedToServerInternal();
        OnConnectedToServer();
        onConnectedToServer?.Invoke();
    }

    /// <summary>The one way down. The client stops even when a listener throws.</summary>
    void End(string reason)
    {
        isStopping = true;
        try
        {
            HandleStatus(LinkStatus.Disconnected, reason);
            Info("Disconnected from server");
            OnDisconnectedFromServerInternal();
            OnDisconnectedFromServer(reason);
            onDisconnectedFromServer?.Invoke(reason);
        }
        finally
        {
            // The tunnel stops before the pending requests are answered.
            tunnelClient?.Stop();
            tunnelClient = null;
            FinalizeClient();
            isStopping = false;
            OnClientStoppedInternal();
            OnClientStopped();
            onClientStopped?.Invoke();
        }
    }

    void CloseSockets()
    {
        netClient?.Shutdown("Disconnect");
        netClient = null;
        tunnelClient?.Stop();
        tunnelClient = null;
    }
}
