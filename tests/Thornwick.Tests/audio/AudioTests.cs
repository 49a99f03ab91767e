/*
 * Checks the sound side of the game at three levels: events played through AudioEventManager,
 * background music that a BGMManager picks by layer, and clips from a pool of limited size. Most
 * tests start a sound, run frames or seconds so that fades and endings can happen, and then look
 * at its state or measure the output with Listen. Several handlers stop or start other sounds
 * while one is ending, since that changes the collections being walked at that moment.
 */
using AudioSourcePooling;
using Thornwick.UI.Temp;
using ZuEngine.Audio;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class AudioTests : SoundTest
{
    [Fact]
    public void AnEventStopsOnceWhetherItEndsFadesOrIsStopped()
    {
        Action<AudioEventObject>[] endings =
        [
            _ => RunFrames(20),
            played => played.FadeOut(0.1f, 0.05f),
            played =>
            {
                // A silent event faded out at once is stopped at once, and not left with a rate of 0 / 0.
                played.volume = 0;
                // A fade from 0 over 0 seconds is the case in which a rate worked out by division
                // is not a number.
                played.FadeOut(0);
            },
            played => played.Stop(0.1f, allowFadeOut: false),
        ];
        foreach (var end in endings)
        {
            int stops = 0;
            bool? stoppedWhenTold = null;
            var played = AudioEventManager.PlayEvent(NewEvent("short"))!;
            // The handler stops the event again from within its own ending, which must not raise
            // onStopped a second time. The event does not count as stopped yet while the handler
            // runs.
            played.onStopped += () =>
            {
                (stops, stoppedWhenTold) = (stops + 1, played.isStopped);
                played.Stop(allowFadeOut: false);
            };

            end(played);
            // The event is still playing right after each ending, even the immediate ones, so the
            // stop is carried out in a later frame.
            Assert.True(played.isPlaying);
            RunFrames(15);
            Assert.Equal((1, true, false), (stops, played.isStopped, stoppedWhenTold));
        }

        // An event without a name gives null quietly, while an unknown name also logs an error.
        Assert.Null(AudioEventManager.PlayEvent(new AudioEvent()));
        Assert.Null(AudioEventManager.PlayEvent(AudioEvent.To("nowhere")));
        AssertErrorLogged("nowhere");
    }

    [Fact]
    public void AStopHandlerThatStopsAnotherEventLeavesTheWalkOverTheRestSound()
    {
        // Looping sounds do not end by themselves, so each stop below comes from a call.
        var looping = NewEvent("looping", loops: true);
        AudioEventObject Play() => AudioEventManager.PlayEvent(looping)!;
        var (first, second, third) = (Play(), Play(), Play());
        // Stopping the third also stops the second while the manager may be walking its events.
        // The first must neither be skipped nor stopped by that.
        third.onStopped += () => second.Stop(allowFadeOut: false);
        third.Stop(0, allowFadeOut: false);
        RunFrames(2);
        Assert.Equal((true, true, true), (first.isPlaying, second.isStopped, third.isStopped));

        var last = Play();
        last.onStopped += () => first.Stop(allowFadeOut: false);
        // Destroying the manager ends all that still plays, and here too a handler stops another
        // event in the middle of it.
        AudioEventManager.instance!.entity.DestroyNow();
        Assert.Equal((true, true), (first.isStopped, last.isStopped));
    }

    [Fact]
    public void AnEventThatFadesOutStaysWhereItWasWhenItsPlaceIsHandedOn()
    {
        SoundEvents.Register(new SoundEvent
        {
            name = "placed",
            bus = AudioManager.SfxBus,
            is3D = true,
            loops = true,
            fadeOutSeconds = 1,
            layers = [new() { variants = [NewClip(0.5f)] }],
        });
        var placed = AudioEvent.To("placed");
        var first = AudioEventManager.PlayEvent(placed, new Vector3(5, 0, 0))!;
        RunFrames(2);
        // The sound itself is kept, as the test follows it after the event has been stopped.
        var fading = first.instance!;
        first.Stop(allowFadeOut: true);

        // Enough plays for one of them to be handed the anchor that the fading event had.
        for (int i = 0; i < 20; i++) AudioEventManager.PlayEvent(placed, new Vector3(-5, 0, 0))!.Stop(false);
        RunFrames(2);
        // Two frames are far less than the fade of 1 s, so the sound is still stopping, and it
        // must not have jumped to the -5 of the later plays.
        Assert.Equal((SoundState.Stopping, new Vector3(5, 0, 0)), (fading.state, fading.position));
    }

    [Fact]
    public void AnEventWhoseSoundWasGivenUpIsSilentWhenTheSoundIsPlayedAgain()
    {
        // Given up to the mixer, the sound plays to its end and is gone before the manager looks at it again.
        var brief = NewEvent("short");
        var first = AudioEventManager.PlayEvent(brief)!;
        var sound = first.instance!;
        sound.Release();
        RunSeconds(1);

        AudioEventManager.PlayOneShotEvent(brief, volumeScale: 0.5f);
        // The old handle is valid again because the new play uses the same sound. The first event
        // must not take that for its own: it stays stopped, and its volume stays 1 and not the 0.5
        // of the new play.
        Assert.True(sound.isValid);
        Assert.Equal((true, false, 1f), (first.isStopped, first.isPlaying, first.volume));
    }

    [Fact]
    public void AnEventTellsItsLengthAndPlaceAndItsOwnParametersSteerItsLayers()
    {
        SoundEvents.Register(new SoundEvent
        {
            name = "steered",
            bus = AudioManager.SfxBus,
            loops = true,
            layers =
            [
                new()
                {
                    variants = [NewClip(0.5f)],
                    parameter = "Intensity",
                    volumeByParameter = Curve.Linear((0, 0), (1, 1)),
                },
            ],
        });
        var played = AudioEventManager.PlayEvent(AudioEvent.To("steered"))!;
        played.SetParameter("Intensity", 1, immediate: true);
        // The curve turns the parameter straight into volume, so 1 leaves the layer at 0.5, and
        // the 0.5 set further down halves it to 0.25.
        Assert.Equal(0.5f, Listen(), 0.01f);
        Assert.Equal(0.5f, played.GetLength());
        Assert.InRange(played.GetTimelinePosition(), 0.3f, 0.4f);

        // The hash of a name must reach the same parameter as the name itself.
        played.SetParameter(NameHash.Of("Intensity"), 0.5f, immediate: true);
        Assert.Equal(0.25f, Listen(), 0.01f);
        played.Stop(allowFadeOut: false);
        // A stopped event reports 0 and not the place where it stopped.
        Assert.Equal(0, played.GetTimelinePosition());
    }

    [Fact]
    public void MusicThatHasEndedRestartsAndLeavesTheNextSoundAlone()
    {
        var manager = NewMusicManager();
        // The volume of 0.3 differs from the voice's 1, so music that took hold of the wrong sound
        // would show in the last check.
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

        // The mute player outranks even layer 128. Disabling it is enough to give the music back,
        // which then fades up to 0.8 again.
        var mute = new Entity("Mute").Add<MuteBGMPlayer>();
        RunFrames(3);
        Assert.False(source.isPlaying);

        mute.enabled = false;
        RunSeconds(1);
        Assert.True(source.isPlaying && source.volume > 0.79f);
    }

    [Fact]
    public void MusicIsSwappedAtAHundredthOfItsVolume()
    {
        var manager = NewMusicManager();
        var source = manager.Get<SoundSource>();
        manager.PlayBGM(clip, null, volume: 1, layer: 1, fadeDuration: 0.1f, isLooping: true);
        RunSeconds(1);
        // The new clip only has to be a different object, as the swap is recognised by the
        // source's clip.
        manager.PlayBGM(NewClip(0), null, volume: 1, layer: 2, fadeDuration: 1, isLooping: true);
        RunUntil(() => source.clip != clip);
        // The old clip has faded from 1 to just under 0.01 by the frame of the swap. A second
        // later the new one is still on its way up, as the check after it shows.
        Assert.InRange(source.volume, 0.009f, 0.01f);
        RunSeconds(1);
        Assert.InRange(source.volume, 0.5f, 0.7f);
    }

    [Fact]
    public void AFullPoolGivesUpOnlyAClipThatMattersNoMore()
    {
        new Entity("Pool").Add(new AudioSourcePoolManager { poolSize = 2 });
        var loop = AudioSourceOptions.Default with { isLoop = true };
        // A lower number matters more, so this clip is the last to be given up.
        var important = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 0)!;
        bool wasStolen = false;
        var lesser = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 100)!;
        lesser.onDespawned += () => wasStolen = true;

        // With both places taken, 101 matters less than either clip and gets nothing. The next
        // call has 100, the same as the lesser clip, and that is enough to take its place.
        Assert.Null(AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 101));
        Assert.NotNull(AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 100));
        Assert.True(wasStolen && important.audioSource.isPlaying);

        important.FadeOut(0.2f);
        RunSeconds(0.3f);
        // The fade has ended and returned the clip to the pool, so even the least important
        // request gets the same object.
        Assert.Same(important, AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 255));
    }

    [Fact]
    public void AHolderThatPlaysItsNextClipWhenTheLastReturnsHearsOfTheNextReturnToo()
    {
        new Entity("Pool").Add(new AudioSourcePoolManager { poolSize = 1 });
        var loop = AudioSourceOptions.Default with { isLoop = true };
        IAudioSourcePoolObject? next = null;
        bool nextReturned = false;
        var first = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 0)!;
        // The only place is free again by the time the handler runs, so the handler gets the very
        // object that is returning. The handler that it adds there must outlast the return in
        // progress, or the second return would go unheard.
        first.onDespawned += () =>
        {
            next = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 0)!;
            next.onDespawned += () => nextReturned = true;
        };

        first.Despawn();
        Assert.Same(first, next);
        next!.Despawn();
        Assert.True(nextReturned);
    }

    [Fact]
    public void APooledClipReturnsWhenFadedFromSilenceAndItsHandlerMayReturnAnother()
    {
        new Entity("Pool").Add(new AudioSourcePoolManager { poolSize = 3 });
        var loop = AudioSourceOptions.Default with { isLoop = true };
        var held = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop, 1, priority: 0)!;
        var brief = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, AudioSourceOptions.Default, 1, priority: 0)!;
        // The short clip ends by itself and returns the held one from its handler, while the pool
        // is still busy with its own clips.
        brief.onDespawned += held.Despawn;

        // Faded at once from silence, and not left with a rate of 0 / 0.
        var silent = AudioSourcePoolManager.PlayClip(clip, Vector3.Zero, loop with { volume = 0 }, 1, priority: 0)!;
        silent.FadeOut(0);
        RunSeconds(1);
        // A disabled source is the sign that a clip is back in the pool.
        Assert.Equal(
            [false, false, false], [held.audioSource.enabled, brief.audioSource.enabled, silent.audioSource.enabled]);
    }

    [Fact]
    public void ARandomClipIsNeverTheOneBefore()
    {
        var two = AudioClips.Default with { clips = [clip, SoundClip.Of("Other", [0], 8000)] };
        // With two clips, never repeating means strict alternation, and the first pick is the
        // second clip: Other, clip, Other and so on.
        for (int pick = 1; pick < 10; pick++) Assert.Same(two.clips[pick % 2], two.GetRandomClip());

        var (one, none) = (AudioClips.Default with { clips = [clip] }, AudioClips.Default);
        // A single clip has to repeat, as there is no other. An empty list and a default value
        // without any list both play nothing.
        Assert.Equal([clip, clip], [one.GetRandomClip()!, one.GetRandomClip()!]);
        Assert.Null(none.PlayRandom(Vector3.Zero, 1, 0));
        Assert.Null(default(AudioClips).PlayRandom(Vector3.Zero, 1, 0));
    }

    [Fact]
    public void VolumesStartAtAHalfAndAreSavedAndAnnouncedOnlyWhenTheyChange()
    {
        AudioManager.Initialize();
        Assert.Equal((0.5f, 0.5f), (Preferences.GetFloat("SfxVolume", 0), Preferences.GetFloat("MusicVolume", 0)));

        List<float> announced = [];
        AudioManager.onMusicVolumeChanged += announced.Add;
        AudioManager.musicVolume = 0.2f;
        AudioManager.musicVolume = 0.2f;
        AudioManager.Initialize();
        // The event is static, so the list would go on collecting after the test. Removing works
        // because two delegates of the same method and list are equal.
        AudioManager.onMusicVolumeChanged -= announced.Add;

        // Three calls lead to two announcements, so not each of them announces.
        Assert.Equal([0.2f, 0.2f], announced);
        Assert.Equal((0.5f, 0.2f), (Mixer.GetBusVolume("bus:/SFX"), Mixer.GetBusVolume("bus:/Music")));
    }

    [Fact]
    public void AListedButtonClicksAtTheVolumeOfTheEffects()
    {
        var button = new Entity("Button").Add<Button>();
        // The empty entry must be passed over, or the button after it would stay silent.
        new Entity("Clicks").Add(new ButtonAudio { buttons = [null, button] });
        new Entity("Sounds").Add<SFXManager>().audioObjects =
        [
            new() { type = AudioType.Error, audioEvent = NewEvent("error", level: 0.1f) },
            new() { type = AudioType.Button, audioEvent = NewEvent("click", level: 0.4f) },
            new() { type = AudioType.Button, audioEvent = NewEvent("shadowed", level: 0.2f) },
        ];
        AudioManager.SetSfxVolume(0.25f, forceRefresh: true);
        RunFrames();
        button.Click();
        // The first entry of the matching type wins, at 0.4 times the effects' 0.25, which is 0.1.
        // The shadowed one would give 0.05.
        Assert.Equal(0.1f, Listen(), 0.001f);
    }

    /// <summary>
    /// The source is added before the manager and to the same entity, where the tests fetch it
    /// through the manager.
    /// </summary>
    static BGMManager NewMusicManager() => new Entity("Music").Add<SoundSource>().entity.Add<BGMManager>();
}
