namespace Thornwick;

/// <summary>Hears of completed logins, and logouts while connected.</summary>
public interface ITwkNetworkAuthEventListener : ITwkNetworkEventListener
{
    void OnLoggedIn(uint userID, string nickname) { }

    void OnLoggedOut() { }
}
