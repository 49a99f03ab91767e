using AudioSourcePooling;
using ZuEngine.Audio;

namespace Thornwick.Tests;

public sealed class AudioTests : EngineTest
{
    readonly SoundClip clip = SoundClip.Of("Half a second", new float[4000], 8000);

    [Fact]
    public void AnEventStopsOnceWhetherItEndsFadesOrIsStopped()
    {
        Action<AudioEventObject>[] endings =
            [_ => RunFrames(20), played => played.FadeOut(0.1f, 0.05f), played => played.Stop(0.1f, allowFadeOut: false)];
        foreach (var end in endings)
        {
            int stops = 0;
            var played = AudioEventManager.PlayEvent(NewEvent("short"))!;
            played.onStopped += () =>
            {
                stops++;
                played.Stop(allowFadeOut: false);
            };

            end(played);
            Assert.True(played.isPlaying);
            RunFrames(15);
            Assert.Equal((1, true), (stops, played.isStopped));
        }

        Assert.Null(AudioEventManager.PlayEvent(new AudioEvent()));
        Assert.Null(AudioEventManager.PlayEvent(AudioEvent.To("nowhere")));
        AssertErrorLogged("nowhere");
    }

    [Fact]
    public void MusicThatHasEndedRestartsAndLeavesTheNextSoundAlone()
    {
        var manager = NewMusicManager();
        manager.PlayBGM(null, NewEvent("jingle"), volume: 0.3f, layer: 1, fadeDuration: 0.2f, isLooping: false);
        RunFrames(34);

        var voice = AudioEventManager.PlayEvent(NewEvent("voice", loops: true))!;
        RunSeconds(2);
        Assert.Equal(("voice", true, 1f), (voice.eventData.identifier, voice.isPlaying, voice.volume));
    }

    [Fact]
    public void TheHighestLayerIsHeardAndTheOneBelowReturnsAfterIt()
    {
        var manager = NewMusicManager();
        var source = manager.Get<SoundSource>();
        manager.PlayBGM(clip, null, volume: 0.8f, layer: 128, fadeDuration: 0.1f, isLooping: true);
        RunSeconds(1);
        Assert.Equal(0.8f, source.volume, 0.01f);

        var mute = new Entity("Mute").Add<MuteBGMPlayer>();
        RunFrames(3);
        Assert.False(source.isPlaying);

        mute.enabled = false;
        RunSeconds(1);
        Assert.True(source.isPlaying && source.volume > 0.79f);
    }

    [Fact]
    public void AFullPoolGivesUpOnlyAClipThatMattersNoMore()
    {
        new Entity("Pool").Add(new AudioSourcePoolManager { poolSize = 2 });
        var loop = AudioSourceOptions.Default with { isLoop = true };
        var important = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 0)!;
        bool wasStolen = false;
        AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 100)!.onDespawned += () => wasStolen = true;

        Assert.Null(AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 101));
        Assert.NotNull(AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 100));
        Assert.True(wasStolen && important.audioSource.isPlaying);

        important.FadeOut(0.2f);
        RunSeconds(0.3f);
        Assert.Same(important, AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 255));
    }

    static BGMManager NewMusicManager() => new Entity("Music").Add<SoundSource>().entity.Add<BGMManager>();

    AudioEvent NewEvent(string identifier, bool loops = false)
    {
        SoundEvents.Register(new SoundEvent { name = identifier, loops = loops, layers = [new() { variants = [clip] }] });
        return AudioEvent.To(identifier);
    }
}
