using ZuGameClient;
using ZuUtility;

namespace Temp;

/// <summary>A button that leaves the room, and the scene to go to when the room is gone.</summary>
public sealed class DisconnectTemp : Behaviour, IGameNetworkConnectionEventListener
{
    public SceneField scene = new();

    public void Disconnect()
    {
        Log.Info("Disconnect");
        GameNetworking.DisconnectFromGameServer();
    }

    public void OnDisconnected(string? reason) => Scenes.Load(scene.scenePath);

    protected override void Created() => GameNetworking.RegisterEventListener(this);

    protected override void Destroyed() => GameNetworking.UnregisterEventListener(this);
}
