using ZuEngine.Audio;

namespace Thornwick.Scenarios;

public sealed partial class PresentationScenario
{
    const float Silence = 1e-4f;

    readonly SoundRecording recording = new();

    float loudness => recording.Loudness(0.1f).left;

    void PlaySound()
    {
        Step("One piece of music fades out before the next fades in", () =>
        {
            EnterArena();
            Mixer.output = recording;
            AudioManager.sfxVolume = 0;
            PlayMusic("menu", layer: 500);
            RunSeconds(7);
            float before = recording.Loudness(1).left;
            PlayMusic("stage", layer: 501);
            Expect(Timed(() => loudness < before / 20) is > 1 and < 3.5f);
            RunSeconds(4);
            Expect(before > 0.01f && recording.Loudness(1).left > before / 3);
        });
        Step("Without music, each footfall is heard once", () =>
        {
            (AudioManager.musicVolume, AudioManager.sfxVolume) = (0, 0.5f);
            hero.FindInChildren<CharacterVoiceManager>()!.idleVoiceSetup.autoPlay = false;
            RunSeconds(1.5f);
            Expect(loudness < Silence);

            // A run has two steps in 0.6 seconds.
            bot.Steer(Vector3.forward);
            RunSeconds(0.6f);
            Expect(CountSounds(seconds: 3) is >= 9 and <= 11);
            bot.LetGo();
            Expect(!recording.samples.ToArray().Any(sample => MathF.Abs(sample) >= 1), "no clipping");
            Mixer.output = null;
        });

        static void PlayMusic(string piece, uint layer) =>
            BGMManager.instance.PlayBGM(null, AudioEvent.To($"event:/music/{piece}"), 1, layer, 1, isLooping: true);
    }

    /// <summary>Counts how often sound breaks a silence.</summary>
    int CountSounds(float seconds)
    {
        int count = 0;
        bool wasSilent = false;
        for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            RunFrames();
            bool isSilent = recording.Loudness(0.02f).left < Silence;
            if (wasSilent && !isSilent) count++;
            wasSilent = isSilent;
        }

        return count;
    }
}
