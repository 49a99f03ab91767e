/*
 * Ties one game-server connection to the gaming module, which is added when the client
 * initializes. Latency updates are raised directly on the calling thread, while send failures wait
 * in the main thread executor until it is run.
 */
using ZuClient;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>The connection to a game server.</summary>
public sealed class GameClient() : Client(AppIdentifier)
{
    public const string AppIdentifier = "ZuGameServer";

    public event Action<float>? onConnectionLatencyUpdated;

    /// <summary>Raised on the main thread, when <see cref="mainThreadExecutor"/> runs.</summary>
    public event Action<Exception>? onFailedToSendPacket;

    public GamingModule gamingModule { get; } = new();

    public Executor mainThreadExecutor { get; } = new();

    public UdpConnection? serverConnection => netClient?.connection;

    public override void Info(string text) => Log.Info(text);

    public override void Debug(string text) => Log.Info(text);

    public override void Warn(string text) => Log.Warning(text);

    public override void Error(string text) => Log.Error(text);

    protected override void OnConnectionLatencyUpdated(float roundTripTime) =>
        onConnectionLatencyUpdated?.Invoke(roundTripTime);

    /// <summary>
    /// The failure may be reported on another thread, so only a queued action touches the event.
    /// Subscribers are looked up when that action runs, not when the send failed.
    /// </summary>
    protected override void OnClientStarted(UdpClientEnd started) => started.failedToSend += exception =>
        mainThreadExecutor.EnqueueAction(() => onFailedToSendPacket?.Invoke(exception));

    protected override void OnInitialize() => AddModule(gamingModule);
}
