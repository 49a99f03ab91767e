using ZuAnimation;

namespace Thornwick;

/// <summary>An animation event that cuts off whatever the unit is saying.</summary>
public sealed class StopVoice : AnimatorEvent<UnitVoiceManager>
{
    public float triggerTime;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        UnitVoiceManager receiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState,
        int layerIndex, float deltaTime) =>
        receiver.StopVoice(StopVoiceBehavior.StopAnyVoice);
}
