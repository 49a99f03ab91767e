using AudioSourcePooling;
using ZuEngine.Audio;

namespace Thornwick.Authoring.Tests;

public sealed class SceneAudioTests : EngineTest
{
    /// <summary>
    /// Voices, drops and the clips of animation events play on the scene's pooled sources, and the player hears them
    /// as effects: the effects setting turns them down with every other effect, and the music setting leaves them be.
    /// </summary>
    [Fact]
    public void PooledClipsFollowTheEffectsSettingAlone()
    {
        var recording = new SoundRecording();
        Mixer.output = recording;
        new ContentSet().Use<SceneAudio>().Managers();
        var steady = SoundClip.Of("Steady", [.. Enumerable.Repeat(0.4f, 8000)], 8000);
        var loop = AudioSourceOptions.Default with { spatialBlend = 0, isLoop = true };
        Assert.NotNull(AudioSourcePoolManager.PlayClip(steady, Vector3.Zero, loop, 1, priority: 0));

        List<(float, float, float)> heard = [];
        foreach (var (effects, music) in new[] { (1f, 1f), (0.5f, 0f), (0f, 1f) })
        {
            AudioManager.SetSfxVolume(effects, forceRefresh: true);
            AudioManager.SetMusicVolume(music, forceRefresh: true);
            RunSeconds(0.2f);
            heard.Add((effects, music, MathF.Round(recording.Loudness(0.05f).left, 2)));
        }

        Assert.Equal([(1f, 1f, 0.4f), (0.5f, 0f, 0.2f), (0f, 1f, 0f)], heard);
    }
}
