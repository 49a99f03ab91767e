/*
 * Starts a sound event at the trigger time in one of four ways, chosen by whether it is attached
 * and whether it stops by itself.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Plays a sound event on the character, or where it stands.</summary>
public sealed class PlayAudioMiddlewareEvent : AnimatorEvent
{
    public float triggerTime;
    public bool attached = true;
    public bool autoStop;
    public float autoStopDelay = 1;
    public AudioEvent eventData = new();

    public override float GetTriggerTime() => triggerTime;

    public override void Trigger(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        var origin = animator.transform;
        // Automatic stopping needs the instance PlayEvent returns, so the one-shot calls serve the
        // other cases. Passing the transform ties the sound to the character; passing the position
        // fixes it where the character stood at the trigger.
        if (autoStop && attached) AudioEventManager.PlayEvent(eventData, origin)?.Stop(autoStopDelay, true);
        else if (autoStop) AudioEventManager.PlayEvent(eventData, origin.position)?.Stop(autoStopDelay, true);
        else if (attached) AudioEventManager.PlayOneShotEvent(eventData, origin);
        else AudioEventManager.PlayOneShotEvent(eventData, origin.position);
    }
}
