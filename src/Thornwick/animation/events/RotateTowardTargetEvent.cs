using ZuAnimation;

namespace Thornwick;

/// <summary>Turns a mob towards its target for some seconds, counted from the exact point.</summary>
public sealed class RotateTowardTargetEvent : AnimatorEvent<IRotateTowardTargetEventReceiver>
{
    public float triggerTime;
    public float duration;
    public float rotateSpeed;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        IRotateTowardTargetEventReceiver eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime)
    {
        float overshoot = (stateInfo.normalizedTime - triggerTime) * stateInfo.length;
        eventReceiver.SetRotateTowardTarget(duration - overshoot, rotateSpeed);
    }
}
