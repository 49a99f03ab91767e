/*
 * Asks the receiver to reset its material effects at the trigger time; with CharacterAnimator,
 * that reaches each stored handler, including those started by a different animation state.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Ends every effect on the character's materials, whichever is named.</summary>
public sealed class ResetMaterialEffectEvent : AnimatorEvent<IMaterialEffectEventReceiver>
{
    public float triggerTime;
    public string effectIdentifier = "";

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        IMaterialEffectEventReceiver eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime) =>
        eventReceiver.ResetMaterialEffect();
}
