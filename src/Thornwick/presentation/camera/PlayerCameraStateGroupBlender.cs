using ZuAnimation.GroupBlender;

namespace Thornwick;

/// <summary>Changes the camera's framing along with the cross-fades of the local hero's animator.</summary>
public sealed class PlayerCameraStateGroupBlender : GroupBlenderBase<BlendedPlayerCameraState>
{
    public Player player = null!;

    protected override void LateTick()
    {
        if (player.isMine) PlayerCameraController.instance!.SetCameraState(CalculateBlendedGroupSetting().cameraState);
    }
}
