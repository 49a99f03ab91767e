/*
 * Draws one clip from the list at the trigger time and hands it to the character's
 * UnitVoiceManager together with the voice event and the rule for stopping other voices.
 */
using Utilities;
using ZuAnimation;
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>Has the character say one of some lines.</summary>
public sealed class PlayVoice : AnimatorEvent<UnitVoiceManager>
{
    public float triggerTime;
    public StopVoiceBehavior stopIdleVoice = StopVoiceBehavior.StopAnyVoice;
    public List<SoundClip> voices = [];
    public AudioEvent voiceEvent = new();
    public VoiceGroupProxy voiceGroup = new();

    public override float GetTriggerTime() => triggerTime;

    /// <summary>
    /// Samples anew at each trigger, so repeats of the same animation can give different lines.
    /// </summary>
    public override void OnTrigger(
        UnitVoiceManager eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime) =>
        eventReceiver.PlayVoice(voiceEvent, voices.Sample(), stopIdleVoice);
}
