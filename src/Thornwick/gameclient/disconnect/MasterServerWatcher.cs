using System.Net.Sockets;
using ZuClient;
using ZuNet;

namespace Thornwick;

/// <summary>
/// What the disconnect handlers share: they listen to the master server, and close a socket that is dead.
/// </summary>
public abstract class MasterServerWatcher<T> : ZuUtility.Singleton<T>,
    ITwkNetworkConnectionEventListener, ITwkNetworkAuthEventListener where T : MasterServerWatcher<T>
{
    public void DisconnectMasterServer() => TwkNetworking.DisconnectFromServer();

    public abstract void OnDisconnected(string? reason);

    public abstract void OnLoggedOut();

    public virtual void OnConnected()
    {
    }

    public virtual void OnConnectionStatusChanged(ConnectionStatus status)
    {
    }

    public void OnLoggedIn(uint userID, string nickname)
    {
    }

    protected static bool IsLost(ConnectionStatus status) =>
        status is ConnectionStatus.Disconnected or ConnectionStatus.ConnectionFailed;

    // The portable code, since the native one differs between systems.
    protected static bool IsShutDown(PeerStatus status, Exception failure) =>
        status == PeerStatus.Running && failure is SocketException { SocketErrorCode: SocketError.Shutdown };

    protected override void FirstTick() => TwkNetworking.onFailedToSendPacket += OnFailedToSendPacket;

    protected override void Destroyed()
    {
        base.Destroyed();
        TwkNetworking.onFailedToSendPacket -= OnFailedToSendPacket;
        TwkNetworking.UnregisterEventListener(this);
    }

    protected virtual void OnFailedToSendPacket(Exception failure)
    {
        if (IsShutDown(TwkNetworking.netPeerStatus, failure)) DisconnectMasterServer();
    }
}
