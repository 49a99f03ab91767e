using ZuEngine.UI;
using ZuGameClient;

namespace Thornwick.UI;

/// <summary>Shows the nickname under which the game room knows the local player.</summary>
public sealed class RetrieveLocalPlayerNickname : Behaviour, IGameNetworkConnectionEventListener
{
    public Text nicknameText = null!;

    public void OnLocalPlayerRegistered() => Views.Write(nicknameText, GameNetworking.localPlayer?.nickname);

    protected override void Enabled()
    {
        if (GameNetworking.isReady) OnLocalPlayerRegistered();
        GameNetworking.RegisterEventListener(this);
    }

    protected override void Disabled() => GameNetworking.UnregisterEventListener(this);
}
