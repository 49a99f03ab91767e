using ZuAnimation;

namespace Thornwick;

/// <summary>
/// Pairs sets of animator states with the names of camera states, and asks how much each set plays; nothing takes up
/// the answer yet.
/// </summary>
public sealed class CameraStateController : Behaviour
{
    public Player player = null!;
    public ZuAnimator animator = null!;
    public string defaultCameraState = "Locomotion";
    public CameraState[] cameraStates = [];

    protected override void LateTick()
    {
        if (!player.isMine) return;

        foreach (var state in cameraStates) state.targetStates.GetWeight(animator);
    }

    public sealed class CameraState
    {
        public ZuAnimatorStatesProxy targetStates = new();
        public string cameraState = "";
    }
}
