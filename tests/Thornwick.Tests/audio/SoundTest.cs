using ZuEngine.Audio;

namespace Thornwick.Tests;

/// <summary>Sounds of half a second at one steady level each, so that the mix tells which of them is playing.</summary>
public abstract class SoundTest : EngineTest
{
    readonly SoundRecording recording = new();

    protected SoundTest() => Mixer.output = recording;

    protected SoundClip clip { get; } = NewClip(0);

    protected static SoundClip NewClip(float level) =>
        SoundClip.Of($"{level}", [.. Enumerable.Repeat(level, 4000)], 8000);

    protected static AudioEvent NewEvent(string identifier, bool loops = false, float level = 0)
    {
        SoundEvents.Register(new SoundEvent
        {
            name = identifier,
            bus = AudioManager.SfxBus,
            loops = loops,
            layers = [new() { variants = [NewClip(level)] }],
        });
        return AudioEvent.To(identifier);
    }

    /// <summary>The level of the mix, once whatever was interrupted has faded.</summary>
    protected float Listen()
    {
        RunSeconds(0.35f);
        return MathF.Round(recording.Loudness(0.01f).left, 3);
    }
}
