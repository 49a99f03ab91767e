using ZuEngine.Audio;

namespace Thornwick.Staging;

/// <summary>Changes the story's music, or plays a sound over it.</summary>
public sealed class PlayAudio : ScenarioAction
{
    public AudioType Type;
    public SoundClip audioClip = null!;

    public enum AudioType
    {
        BGM = 0,
        Other = 1,
    }

    public override void DoAction()
    {
        var source = Scenes.FindEntity(
            Type == AudioType.BGM ? "BackgroundMusic" : "OtherAudioPlayer")?.Find<SoundSource>();
        if (source == null) return;

        if (Type == AudioType.Other)
        {
            source.PlayOnce(audioClip);
            return;
        }

        source.clip = audioClip;
        source.Play();
    }
}
