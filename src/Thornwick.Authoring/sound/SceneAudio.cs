using AudioSourcePooling;
using ZuEngine.Audio;

namespace Thornwick.Authoring;

/// <summary>The sound managers that every scene holds.</summary>
public sealed class SceneAudio(ContentSet content) : IContentModule
{
    readonly Sounds sounds = content.Use<Sounds>();

    /// <summary>Music plays from the scene's first frame. The listener belongs on the scene's camera.</summary>
    public Entity Managers(AudioEvent? music = null)
    {
        var managers = new Entity("Audio").With(
            new SoundSource(),
            new BGMManager(),
            new SFXManager
            {
                audioObjects =
                [
                    .. sounds.interfaceSounds.Select(
                        each => new SFXManager.AudioObject { type = each.Key, audioEvent = each.Value }),
                ],
            },
            new AudioSourcePoolManager { poolSize = 32, defaultAudioMixerGroup = AudioManager.SfxBus });
        return music == null ? managers : managers.With(new BGMPlayer { audioEvents = [music], autoPlay = true });
    }
}
