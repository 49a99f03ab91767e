using ZuClient;

namespace Thornwick;

/// <summary>Hears of the connection to the master server.</summary>
public interface ITwkNetworkConnectionEventListener : ITwkNetworkEventListener
{
    void OnConnected() { }

    void OnDisconnected(string reason) { }

    void OnConnectionStatusChanged(ConnectionStatus connectionStatus) { }
}
