using ZuAnimation;

namespace Thornwick;

/// <summary>
/// Starts the move cycle at a random phase, or on a random foot, so that a crowd does not march in step.
/// </summary>
public sealed class RandomMoveCycle : ZuAnimatorComponent
{
    public bool randomizeFullMoveCycle = true;

    public override bool sharedBetweenAnimators => true;

    public override void OnEnterState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        int current = animator.GetCurrentAnimatorStateInfo(layerIndex).statePathHash;
        if (animator.IsInTransition(layerIndex) && current == stateInfo.statePathHash) return;

        float phase = Rng.value;
        animator.SetFloat(Hash.MoveCycleOffset, randomizeFullMoveCycle ? phase : phase < 0.5f ? 0 : 0.5f);
    }
}
