/*
 * Turns two named animation events into calls on the character's voice manager, overriding the
 * empty handler of its base.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Gives a character its voice when it is knocked about.</summary>
public sealed class CharacterAnimatorEventReceiver : CustomAnimatorEventReceiver
{
    public CharacterVoiceManager voiceManager = null!;

    public override void OnTriggerCustomAnimatorEvent(
        string eventIdentifier, ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex,
        float deltaTime)
    {
        // Names must match exactly, case included; others are ignored, so events meant for
        // different receivers do no harm.
        if (eventIdentifier == "KnockedOff") voiceManager.OnKnockedOff();
        else if (eventIdentifier == "KnockedDownAndRecover") voiceManager.OnKnockedDownAndRecover();
    }
}
