using ZuAnimation;

namespace Thornwick;

/// <summary>Keeps the move cycle in step with a state, so that walking resumes on the right foot.</summary>
public sealed class LocomotionFootPhaseOffset : ZuAnimatorComponent
{
    public float footPhaseOffset;

    public override bool sharedBetweenAnimators => true;

    public override void OnLateUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (isCurrentState && !animator.CheckTag(Hash.Locomotion, 0, strict: false))
            animator.SetFloat(Hash.MoveCycleOffset, footPhaseOffset + stateInfo.normalizedTime);
    }
}
