using ZuClient;

namespace ZuGameClient;

/// <summary>Hears of the connection to the game server and of registration.</summary>
public interface IGameNetworkConnectionEventListener : IGameNetworkEventListener
{
    void OnConnected()
    {
    }

    void OnDisconnected(string? reason)
    {
    }

    void OnConnectionStatusChanged(ConnectionStatus status)
    {
    }

    void OnLocalPlayerRegistered()
    {
    }

    void OnFailedToRegisterLocalPlayer(string reason)
    {
    }
}
