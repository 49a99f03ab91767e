/*
 * Passes a part's name and the wanted state to the receiver at the trigger time and, if asked,
 * again when the animation state is left.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Shows or hides a named part of the character.</summary>
public sealed class ObjectActivationEvent : AnimatorEvent<IObjectActivationEventReceiver>
{
    public float triggerTime;
    public string objectIdentifier = "";
    public bool activate = true;
    public bool triggerOnExitState;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        IObjectActivationEventReceiver eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime) =>
        eventReceiver.Activate(objectIdentifier, activate);

    /// <summary>
    /// Calls Trigger, since no receiver is given here. It sends the same activate value as before;
    /// if both calls happen, ObjectActivationEventReceiver restarts an object that is still active.
    /// </summary>
    public override void OnExitState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (triggerOnExitState) Trigger(animator, stateInfo, isCurrentState, layerIndex, deltaTime);
    }
}
