/*
 * Calls Reload on the receiver at the trigger time, so the refill comes at a chosen point of the
 * animation, not when it starts.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>The moment at which the weapon is full again.</summary>
public sealed class ReloadEvent : AnimatorEvent<IReloadEventReceiver>
{
    public float triggerTime;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        IReloadEventReceiver eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime) =>
        eventReceiver.Reload();
}
