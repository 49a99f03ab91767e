/*
 * Asks the receiver by name to start a material effect at the trigger time.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Starts an effect on the character's materials.</summary>
public sealed class PlayMaterialEffectEvent : AnimatorEvent<IMaterialEffectEventReceiver>
{
    public float triggerTime;
    /// <summary>
    /// CharacterAnimator passes this to each handler it has stored, so several may answer to one
    /// name.
    /// </summary>
    public string effectIdentifier = "";

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        IMaterialEffectEventReceiver eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime) =>
        eventReceiver.PlayMaterialEffect(effectIdentifier);
}
