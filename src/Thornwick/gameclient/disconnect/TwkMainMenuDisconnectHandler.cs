/*
 * Restores the menu's connection in steps. A disconnect, or a first tick without a connection,
 * calls Reconnect, whose routine ConnectAgain shows the waiting sign, lets the old client stop and
 * starts the attempt. OnConnected then signs in again with the stored token or guest account.
 * FinalizeReconnect ends both outcomes: it hides the sign, and on failure loads disconnectScene.
 */
using System.Net.Sockets;
using Thornwick.UI;
using ZuClient;
using ZuUtility;

namespace Thornwick;

/// <summary>Connects and signs in again when the menu loses the master server, and leaves only if that fails.</summary>
public sealed class TwkMainMenuDisconnectHandler : MasterServerWatcher<TwkMainMenuDisconnectHandler>
{
    const string Requester = "Reconnecting";

    public SceneField disconnectScene = new();
    public SceneField logoutScene = new();

    /// <summary>
    /// Covers the time from Reconnect to the connect callback. isReconnecting alone would not do,
    /// as it stays false through the one-second wait, when a second call could start another
    /// routine.
    /// </summary>
    bool isAttemptUnderWay;

    /// <summary>From the start of a connection attempt until it has come up or failed.</summary>
    public bool isReconnecting { get; set; }

    public void Disconnect() => DisconnectMasterServer();

    /// <summary>Acts out the failed send that follows when the system has taken the socket away.</summary>
    public void ShutdownSocket() => OnFailedToSendPacket(new SocketException((int)SocketError.Shutdown));

    public void Reconnect()
    {
        if (isReconnecting || isAttemptUnderWay) return;

        isAttemptUnderWay = true;
        StartRoutine(ConnectAgain());
    }

    public override void OnDisconnected(string? reason)
    {
        if (reason == "Duplicate login")
        {
            // Leaves at once, since a reconnect would sign the same account in again.
            Log.Info("Disconnected due to duplicate login");
            SceneLoadingManager.LoadScene(disconnectScene.scenePath);
            return;
        }

        Log.Info("Disconnected => Try to reconnect");
        Reconnect();
    }

    public override void OnConnected()
    {
        if (!isReconnecting) return;

        // Cleared before the login is sent: the connection attempt is over, and from here the
        // login's result decides.
        isReconnecting = false;
        bool isSent = TwkNetworking.Auth.loginType switch
        {
            LoginType.Token => TwkNetworking.Auth.LoginTokenAccount(
                TwkNetworking.Auth.tokenValidationData!, (success, _, _) => FinalizeReconnect(success), 1),
            LoginType.Guest => TwkNetworking.Auth.LoginGuestAccount(
                TwkNetworking.Auth.guestToken!, (success, _, _) => FinalizeReconnect(success), 1),
            _ => false,
        };
        // Nothing was sent, as with a login type other than token or guest, so the failure has to
        // be reported here.
        if (!isSent) FinalizeReconnect(false);
    }

    public override void OnConnectionStatusChanged(ConnectionStatus status)
    {
        // The flag limits this to a running attempt; once FinalizeReconnect has cleared it, a
        // further ConnectionFailed does nothing.
        if (status == ConnectionStatus.ConnectionFailed && isReconnecting) FinalizeReconnect(false);
    }

    public override void OnLoggedOut()
    {
        Log.Info($"OnLoggedOut: {TwkNetworking.isConnected}");
        if (TwkNetworking.isConnected) SceneLoadingManager.LoadScene(logoutScene.scenePath);
    }

    protected override void FirstTick()
    {
        base.FirstTick();
        // ConnectAgain waits a second before it connects, so the listener registered next is in
        // place when the connection comes up.
        if (!TwkNetworking.isConnected) Reconnect();
        TwkNetworking.RegisterEventListener(this);
    }

    protected override void OnFailedToSendPacket(Exception failure)
    {
        Log.Info($"OnFailedToSendPacket: {failure}");
        base.OnFailedToSendPacket(failure);
    }

    IEnumerator ConnectAgain()
    {
        if (SigninPrefs.currentServerInfo == null || TwkNetworking.Auth.loginType == LoginType.None)
        {
            // Without a server or a login type there is nothing to retry. The flag is cleared here
            // because the connect callback, which otherwise does so, does not run on this path.
            FinalizeReconnect(false);
            isAttemptUnderWay = false;
            yield break;
        }

        yield return Wait.Seconds(1);
        Log.Info(Requester);
        MainMenuHelper.shortWaiting.OrNull()?.RequestShowing(Requester);
        while (TwkNetworking.twkClient.isStarted) yield return null;

        // Marked before the attempt: the worker hands its result over only after the client has started, and the
        // connection may come up, and be told, in between.
        isReconnecting = true;
        TwkNetworking.ConnectToServerAsync(
            TwkConnectionInfoCache.masterServerAddress ?? "", TwkConnectionInfoCache.masterServerPort,
            TwkConnectionInfoCache.masterServerVersion ?? "", success =>
            {
                if (!success) FinalizeReconnect(false);
                isAttemptUnderWay = false;
            }, BasicSettings.instance.masterServerNetConfig.ApplyTo, SigninPrefs.currentServerInfo!.useTcpTunnel);
    }

    void FinalizeReconnect(bool success)
    {
        Log.Info($"FinalizeReconnect.success = {success}");
        MainMenuHelper.shortWaiting.OrNull()?.RequestHiding(Requester);
        isReconnecting = false;
        if (!success) SceneLoadingManager.LoadScene(disconnectScene.scenePath);
    }
}
