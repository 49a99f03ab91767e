using ZuAnimation;

namespace Thornwick;

/// <summary>Rewinds the move cycle when its state is left for anything but locomotion.</summary>
public sealed class ResetLocomotionFootPhaseOffset : ZuAnimatorComponent
{
    public override bool sharedBetweenAnimators => true;

    public override void OnExitState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (!animator.CheckTag(Hash.Locomotion, 0, strict: true)) animator.SetFloat(Hash.MoveCycleOffset, 0);
    }
}
