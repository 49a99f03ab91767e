/*
 * Plays short generated hums through the mixer and measures what reaches a recording that stands
 * in for the sound device. Time passes only through RunSeconds, so a test changes something, runs
 * some frames and then measures. Mixer.output is static and is set by each test that listens.
 */
using System.Runtime.CompilerServices;
using ZuEngine.Audio;

namespace ZuEngine.Tests;

public sealed class MixerTests : EngineTest
{
    readonly SoundRecording recording = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReleasedEventFollowsItsTransformAndEndsWithItsClip(bool isHeard)
    {
        // Without an output nothing is mixed for anyone to hear, yet the event must still end on
        // time.
        Mixer.output = isHeard ? recording : null;
        new Entity("Ears").Add<SoundListener>();
        var cart = new Entity("Cart").transform;
        var instance = SoundEvents.Create(new SoundEvent { is3D = true, layers = [Hum(seconds: 1)] });
        instance.followed = cart;
        instance.Start();
        // Release does not stop the sound: it lets the instance go once its clip has played out.
        instance.Release();
        Assert.Equal(SoundState.Starting, instance.state);

        cart.position = new(-6, 0, 0);
        RunSeconds(0.4f);
        var fromLeft = recording.Loudness(0.2f);
        cart.position = new(12, 0, 0);
        RunSeconds(0.4f);
        var fromFarRight = recording.Loudness(0.2f);
        Assert.True(instance.isValid);

        // This brings the total to 1.1 seconds, just past the clip's one second. At 0.8 seconds
        // the instance was still valid.
        RunSeconds(0.3f);
        Assert.False(instance.isValid);
        if (!isHeard) return;

        Assert.True(fromLeft.left > 2 * fromLeft.right && fromFarRight.right > 2 * fromFarRight.left);
        // The cart went from 6 to 12 units away, and twice the distance gives half the loudness.
        Assert.Equal(fromLeft.left / 2, fromFarRight.right, 0.01f);
    }

    [Fact]
    public void AnEventThatHasEndedHoldsNoSamples()
    {
        // Instances and their voices are kept for reuse, and must not keep the clips of a scene that has gone.
        var samples = PlayOnce();
        RunSeconds(0.5f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what finalizers still held during the first.
        GC.Collect();
        Assert.False(samples.TryGetTarget(out _));

        // Kept out of line so that no local of the caller, or temporary in its frame, keeps the
        // samples alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<float[]> PlayOnce()
        {
            var layer = Hum(seconds: 0.2f);
            var instance = SoundEvents.Create(new SoundEvent { layers = [layer] });
            instance.Start();
            instance.Release();
            return new(layer.variants[0].LoadSamples());
        }
    }

    [Fact]
    public void BusesAndParametersScaleALayerAndACrowdNeverClips()
    {
        Mixer.output = recording;
        var layer = Hum(seconds: 1);
        (layer.parameter, layer.volumeByParameter, layer.seekSeconds) = ("Crowd", Curve.Linear((0, 0), (1, 1)), 0.1f);
        var sound = new SoundEvent { bus = "music", loops = true, layers = [layer] };
        SoundEvents.Create(sound).Start();
        Assert.Equal(0, LoudnessSoon());

        SoundEvents.SetGlobalParameter("Crowd", 1);
        float full = LoudnessSoon();
        Mixer.SetBusVolume("music", 0.5f);
        Assert.Equal(full / 2, LoudnessSoon(), 0.01f);

        // With the first that makes 41 hums, each peaking at 0.3 and halved by the bus. Plainly
        // added they could reach about 6, so the mixer has to hold the sum below 1.
        for (int i = 0; i < 40; i++) SoundEvents.Create(sound).Start();
        Assert.True(LoudnessSoon() > full);
        Assert.True(recording.samples.ToArray().Max(MathF.Abs) < 1);
    }

    [Fact]
    public void AnUnknownEventGivesOneErrorAndSilence()
    {
        Mixer.output = recording;
        var emitter = new Entity("Bell").Add(new SoundEmitter { identifier = "NoSuchBell" });
        RunSeconds(0.4f);

        Assert.False(emitter.isPlaying);
        Assert.Equal(0, recording.Loudness(0.2f).left);
        AssertErrorLogged("Sound event not found: NoSuchBell");
        // Many frames have passed, but the missing event is reported once and not on every frame.
        Assert.Single(log);
    }

    static SoundLayer Hum(float seconds)
    {
        // A period of 20 samples at 8000 a second gives a 400 Hz tone, and 0.2 seconds make 1600
        // samples.
        var samples = Enumerable.Range(0, (int)(seconds * 8000)).Select(i => 0.3f * MathF.Sin(i * MathF.Tau / 20));
        return new() { variants = [SoundClip.Of("Hum", [.. samples], 8000)] };
    }

    float LoudnessSoon()
    {
        RunSeconds(0.4f);
        return recording.Loudness(0.2f).left;
    }
}
