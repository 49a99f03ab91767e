/*
 * Loads one scene on a disconnect, on a logout, or when the first tick finds the connection
 * already lost, without trying to reconnect.
 */
using ZuUtility;

namespace Thornwick;

/// <summary>Leaves the first-login introduction when the master server is lost.</summary>
public sealed class TwkIntroDisconnectHandler : MasterServerWatcher<TwkIntroDisconnectHandler>
{
    public SceneField disconnectScene = new();

    public override void OnDisconnected(string? reason) => LoadDisconnectScene();

    public override void OnLoggedOut() => LoadDisconnectScene();

    protected override void FirstTick()
    {
        base.FirstTick();
        // Registers only while the connection stands, so a loss found here is not reported again
        // as an event.
        if (IsLost(TwkNetworking.connectionStatus)) LoadDisconnectScene();
        else TwkNetworking.RegisterEventListener(this);
    }

    void LoadDisconnectScene()
    {
        Log.Info("LoadDisconnectScene");
        SceneLoadingManager.LoadScene(disconnectScene.scenePath);
    }
}
