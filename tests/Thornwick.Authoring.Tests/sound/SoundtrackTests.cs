/*
 * Authors the built-in sounds and music, then measures the samples of each clip of each event in
 * the single sound bank. Loudness is checked against fixed bounds, and the end of the clip against
 * what follows it: silence, or its own start if the event loops.
 */
using ZuEngine.Audio;

namespace Thornwick.Authoring.Tests;

public sealed class SoundtrackTests
{
    [Fact]
    public void EveryClipIsAudibleAndEndsOrLoopsWithoutAClick()
    {
        var bank = ContentSet.Author(typeof(Sounds), typeof(Music)).builtIn.assets.OfType<SoundBank>().Single();
        foreach (var sound in bank.events)
        {
            foreach (var clip in sound.layers.SelectMany(layer => layer.variants))
            {
                float[] samples = clip.LoadSamples();
                // This is the root mean square: a sine of amplitude 0.5 measures about 0.35 and
                // passes, one of amplitude 1 about 0.71 and fails.
                float loudness = MathF.Sqrt(samples.Average(sample => sample * sample));
                Assert.True(loudness is > 0.015f and < 0.4f, $"{clip.name} has the loudness {loudness}");

                float largestStep = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
                float seam = MathF.Abs(samples[^1] - (sound.loops ? samples[0] : 0));
                // A loop may jump at its seam by no more than the largest step inside the clip,
                // which the ear already accepts there. A clip that does not loop must end on
                // exactly 0.
                Assert.True(seam <= (sound.loops ? largestStep : 0), $"{clip.name} jumps by {seam} at its end");
            }
        }
    }
}
