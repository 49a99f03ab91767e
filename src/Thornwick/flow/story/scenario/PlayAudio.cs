using ZuEngine.Audio;

namespace Thornwick.Staging;

/// <summary>Changes the story's music, or plays a sound over it.</summary>
public sealed class PlayAudio : ScenarioAction
{
    public AudioType Type;
    public SoundClip audioClip = null!;

    /// <summary>The source that played last.</summary>
    public SoundSource? AudioSystem;

    public enum AudioType
    {
        BGM = 0,
        Other = 1,
    }

    public override void DoAction()
    {
        var source = AudioSystem = Scenes.FindEntity(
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
