using ZuClient;

namespace Thornwick;

/// <summary>
/// Starts the video service at each connection to the master server, by when its key has been downloaded.
/// </summary>
public sealed class RewardedAdsInitializer
    : Utilities.PersistentSingleton<RewardedAdsInitializer>, ITwkNetworkConnectionEventListener
{
    public void OnConnected()
    {
        string key = BasicSettings.instance.rewardedAdsSettings.GetAppKey();
        if (key == "") return;

        RewardedVideoManager.service.Initialize(key);
        RewardedVideoManager.service.ValidateIntegration();
    }

    public void OnDisconnected(string reason)
    {
        // The service stays up without the master server.
    }

    public void OnConnectionStatusChanged(ConnectionStatus connectionStatus)
    {
        // Only a finished connection matters.
    }

    protected override void Created()
    {
        base.Created();
        if (instance != this) return;

        TwkNetworking.RegisterEventListener(this);
        Device.pauseChanged += OnPauseChanged;
    }

    void OnPauseChanged(bool paused) => RewardedVideoManager.service.isPaused = paused;
}
