/*
 * Passes a configured name and the playback details unchanged to the receiver at the trigger time;
 * what the name means is decided there.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Tells the character's code of a named moment.</summary>
public sealed class CustomAnimatorEvent : AnimatorEvent<ICustomAnimatorEventReceiver>
{
    public float triggerTime;
    /// <summary>
    /// CharacterAnimatorEventReceiver compares this exactly, so there a difference in case means no
    /// reaction.
    /// </summary>
    public string eventIdentifier = "";

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        ICustomAnimatorEventReceiver eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime)
    {
        eventReceiver.OnTriggerCustomAnimatorEvent(
            eventIdentifier, animator, stateInfo, isCurrentState, layerIndex, deltaTime);
    }
}
