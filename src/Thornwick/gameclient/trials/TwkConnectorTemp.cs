/*
 * Logs a guest in once, on the first master-server connection that finds connectingByThisScript
 * set. It listens from creation, and after that connection it stops listening and clears the flag,
 * so a later reconnect does not log in again.
 */
using ZuClient;

namespace Thornwick.Temp;

/// <summary>Signs a fixed guest in as soon as the master server is connected.</summary>
public sealed class TwkConnectorTemp : Behaviour, ITwkNetworkConnectionEventListener
{
    public string guestToken = "";
    public bool connectingByThisScript;

    public void OnConnected()
    {
        if (!connectingByThisScript) return;

        // An empty token skips the login, yet the one attempt still counts as used.
        if (guestToken != "")
        {
            TwkNetworking.Auth.LoginGuestAccount(guestToken, (success, error, _) =>
            {
                if (!success) Log.Info($"Quick login failed: {error}");
            }, 1);
        }

        TwkNetworking.UnregisterEventListener(this);
        connectingByThisScript = false;
    }

    public void OnDisconnected(string reason)
    {
    }

    public void OnConnectionStatusChanged(ConnectionStatus status)
    {
    }

    protected override void Created() => TwkNetworking.RegisterEventListener(this);

    protected override void Destroyed() => TwkNetworking.UnregisterEventListener(this);
}
