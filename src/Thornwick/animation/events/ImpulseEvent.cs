/*
 * Raises an impulse at the animator's position when the trigger time comes; without a definition
 * it does nothing.
 */
using ZuAnimation;
using ZuEngine.Story;

namespace Thornwick;

/// <summary>Jolts nearby cameras downwards.</summary>
public sealed class ImpulseEvent : AnimatorEvent
{
    public float triggerTime;
    /// <summary>
    /// Scales the downward vector, so 10 gives (0, -10, 0) and a negative value would push upwards.
    /// </summary>
    public float magnitude = 10;
    public ImpulseDefinition? impulseDefinition = new();

    public override float GetTriggerTime() => triggerTime;

    public override void Trigger(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime) =>
        impulseDefinition?.Raise(animator.transform.position, Vector3.down * magnitude);
}
