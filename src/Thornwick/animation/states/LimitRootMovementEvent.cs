/*
 * Brackets an animator state with a limit on root motion: entry gives the receiver found from the
 * animator the state's path hash and a minimum distance, and exit releases the limit under that
 * same hash.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Keeps a mob's root motion from carrying it into its target while the state plays.</summary>
public sealed class LimitRootMovementEvent : ZuAnimatorComponent
{
    public float minDistanceToTarget;

    public override void OnEnterState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        // With no receiver found, both calls are skipped and nothing is limited.
        animator.GetCachedComponentInParent<ILimitRootMovementEventReceiver>()
            ?.LimitRootMovement(stateInfo.statePathHash, minDistanceToTarget);
    }

    public override void OnExitState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        animator.GetCachedComponentInParent<ILimitRootMovementEventReceiver>()
            ?.ReleaseRootMovementLimit(stateInfo.statePathHash);
    }
}
