/*
 * Ties the master server's protocol modules, logging and approval message into one client.
 * TwkNetworking creates it, starts it and pumps it from the main loop. Failures to send may come
 * up on other threads, so they are queued on mainThreadExecutor, which the same pump empties.
 */
using ZuClient;
using ZuGameRoomClient;
using ZuMasterServerClientModules;
using ZuMatchmakingClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>The client of the master server.</summary>
public sealed class TwkClient() : Client(AppIdentifier)
{
    public const string AppIdentifier = "ThornwickMasterServer";

    public event OnConnectionLatencyUpdatedDelegate? onConnectionLatencyUpdated;

    /// <summary>Raised by <see cref="mainThreadExecutor"/>.</summary>
    public event Action<Exception>? onFailedToSendPacket;

    public AuthModule authModule { get; } = new();
    public FriendsModule friendsModule { get; } = new();
    public MatchmakingModule matchmakingModule { get; } = new();
    public GameRoomAccessModule gameRoomAccessModule { get; } = new();
    public InventoryModule inventoryModule { get; } = new();
    public EquipmentModule equipmentModule { get; } = new();
    public ProgressionModule progressionModule { get; } = new();
    public FeedbackModule feedbackModule { get; } = new();
    public CommonModule commonModule { get; } = new();
    public PlayerModule playerModule { get; } = new();
    /// <summary>
    /// Emptied by TwkNetworking.Update after the client's own update, and also while incoming
    /// messages are held back.
    /// </summary>
    public Executor mainThreadExecutor { get; } = new();

    /// <summary>The server admits only the version that it serves.</summary>
    public string version
    {
        // The lock is needed because a connect worker may write the version while another thread
        // reads it.
        get { lock (this) return field; }
        set { lock (this) field = value; }
    } = "";

    public UdpConnection? serverConnection => netClient?.connection;

    public override bool hasApprovalMessage => true;

    public override void Info(string msg) => Log.Info(msg);

    public override void Debug(string msg) => Log.Info(msg);

    public override void Warn(string msg) => Log.Warning(msg);

    public override void Error(string msg) => Log.Error(msg);

    protected override void OnConnectionLatencyUpdated(float roundTripTime) =>
        onConnectionLatencyUpdated?.Invoke(roundTripTime);

    protected override void OnClientStarted(UdpClientEnd netClient) => netClient.failedToSend += OnFailedToSend;

    /// <summary>Called on whichever thread the send failed on.</summary>
    void OnFailedToSend(Exception failure)
    {
        // Nothing is queued when nobody listens. The event is tested again when the action runs,
        // as the last listener may have left in between.
        if (onFailedToSendPacket != null)
            mainThreadExecutor.EnqueueAction(() => onFailedToSendPacket?.Invoke(failure));
    }

    protected override void OnSerializeApprovalMessage(NetBuffer approval)
    {
        // The order is part of the wire format: the flag comes before the version, and the server
        // must read them the same way.
        approval.Write(false);
        approval.Write(version);
    }

    protected override void OnInitialize()
    {
        // A module is registered only through this list, so a new module property needs an entry
        // here as well.
        ClientModule[] modules =
        [
            authModule, friendsModule, matchmakingModule, gameRoomAccessModule, inventoryModule,
            equipmentModule, progressionModule, feedbackModule, commonModule, playerModule,
        ];
        foreach (var module in modules) AddModule(module);
    }
}

/// <param name="roundTripTime">In seconds.</param>
public delegate void OnConnectionLatencyUpdatedDelegate(float roundTripTime);
