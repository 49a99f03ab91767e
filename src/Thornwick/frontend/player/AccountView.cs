namespace Thornwick.UI;

/// <summary>Shows something of the signed-in account, and listens to the master server while enabled.</summary>
public abstract class AccountView : Behaviour, ITwkNetworkAuthEventListener
{
    public void OnLoggedIn(uint userID, string nickname) => Refresh();

    protected abstract void Refresh();

    protected override void Enabled()
    {
        if (TwkNetworking.Auth.isLoggedIn) Refresh();
        TwkNetworking.RegisterEventListener(this);
    }

    protected override void Disabled() => TwkNetworking.UnregisterEventListener(this);
}
