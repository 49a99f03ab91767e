/*
 * Plays a clip from the audio source pool at the trigger time, attached to the animator's
 * transform, and can schedule its fade at once.
 */
using AudioSourcePooling;
using ZuAnimation;
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>Plays a sound clip that follows the character.</summary>
public sealed class PlayAudioEvent : AnimatorEvent
{
    public float triggerTime;
    public SoundClip? audioClip;
    public AudioSourceOptions options = AudioSourceOptions.Default;
    public bool useFadeOut;
    public float fadeOutDuration = 0.5f;
    public float fadeOutDelay;

    public override float GetTriggerTime() => triggerTime;

    public override void Trigger(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        var source = AudioSourcePoolManager.PlayClip(audioClip, animator.transform, options, 1, 128);
        // The fade is requested straight after the start, with its delay passed along, so nothing
        // has to come back later to end the sound. Without a source there is nothing to fade.
        if (useFadeOut) source?.FadeOut(fadeOutDuration, fadeOutDelay);
    }
}
