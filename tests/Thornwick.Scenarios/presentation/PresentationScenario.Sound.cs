/*
 * Plays music, footfalls, voices and whole fights, and judges by measured loudness whether they
 * are heard as they should be. PlaySound's first step makes the shared recording the mixer's
 * output, and the footfall and voice steps read that same recording through loudness, ExpectCry
 * and CountSounds, so they must follow it. ExpectCleanFight puts a recording of its own in that
 * place and leaves the output null, so a step that reads the shared recording cannot come after it
 * without setting the output again.
 */
using ZuEngine.Audio;

namespace Thornwick.Scenarios;

public sealed partial class PresentationScenario
{
    const float Silence = 1e-4f;

    readonly SoundRecording recording = new();

    /// <summary>
    /// Measured anew at each read, over a tenth of a second, so a condition that polls it follows
    /// the sound as frames run.
    /// </summary>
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
            // A whole second evens out the beats of the piece, as the later limits are shares of
            // this figure.
            float before = recording.Loudness(1).left;
            PlayMusic("stage", layer: 501);
            Expect(Timed(() => loudness < before / 20) is > 1 and < 3.5f);
            // The next piece starts only once the last is down to 1 %, so the two never overlap at strength.
            float quietest = loudness;
            // Follows the swap for four seconds of frames. The window is only 0.05 s, since a
            // longer one would blend the short gap with the music on either side of it.
            for (int frame = 0; frame < 4 * FramesPerSecond; frame++, RunFrames())
                quietest = MathF.Min(quietest, recording.Loudness(0.05f).left);
            Expect(quietest < before * 0.015f, $"the swap to wait for 1 % of the volume, but the least was {quietest / before:P1}");
            // Guards the shares above: they would say little of a piece that was hardly audible,
            // or of a second one that never came up.
            Expect(before > 0.01f && recording.Loudness(1).left > before / 3);
        });
        Step("Without music, each footfall is heard once", () =>
        {
            (AudioManager.musicVolume, AudioManager.sfxVolume) = (0, 0.5f);
            // An idle remark would break the silence and be counted as a footfall.
            hero.FindInChildren<CharacterVoiceManager>()!.idleVoiceSetup.autoPlay = false;
            RunSeconds(1.5f);
            Expect(loudness < Silence);

            // A run has two steps in 0.6 seconds.
            bot.Steer(Vector3.forward);
            RunSeconds(0.6f);
            // Two steps in 0.6 s make ten in 3 s; one more or less depends on where the count
            // begins and ends.
            Expect(CountSounds(seconds: 3) is >= 9 and <= 11);
            bot.LetGo();
        });
        Step("The hero's and the enemies' voices are heard", () =>
        {
            RunSeconds(1);
            ExpectCry(hero);
            foreach (string kind in (string[])[Thornling, Spitter, Watchstone])
            {
                var enemy = SpawnEnemy(kind, hero.GetPosition() + Vector3.forward * 4);
                enemy.Get<MobCharacterCommander>().enabled = false;
                ExpectCry(enemy);
                // Gone before the next kind spawns, as ExpectCry begins by waiting for silence.
                enemy.GetNetworkObject().NetworkDestroy();
            }
        });
        Step("A fight is well heard at the usual volumes", () => ExpectCleanFight(volume: 0.5f, leastLoudness: 0.03f));
        Step("It does not clip at the highest", () => ExpectCleanFight(volume: 1, leastLoudness: 0.06f));

        static void PlayMusic(string piece, uint layer) =>
            BGMManager.instance!.PlayBGM(null, AudioEvent.To($"event:/music/{piece}"), 1, layer, 1, isLooping: true);
    }

    /// <summary>
    /// Waits for silence first, so that what is heard afterwards is the cry. OnDie is called on the
    /// voice alone, and the bar of 0.005 is fifty times Silence.
    /// </summary>
    void ExpectCry(Unit unit)
    {
        var voice = unit.FindInChildren<UnitVoiceManager>()!;
        WaitUntil(() => !voice.isSpeaking && loudness < Silence);
        voice.OnDie();
        RunSeconds(0.3f);
        Log.Info($"{unit.name} cries at {loudness:0.000}");
        Expect(loudness > 0.005f, $"{unit.name} to be heard, but its loudness is {loudness}");
    }

    void ExpectCleanFight(float volume, float leastLoudness)
    {
        // The limiter bends whatever is louder than this.
        const float Knee = 0.7f;

        EnterArena(Warden, "Frost Bloom", "Powder Kegs", "Starfall");
        AudioManager.musicVolume = AudioManager.sfxVolume = volume;
        hero.health.SetInvulnerableMaster(600);
        hero.health.RecoverMana(1000);
        var fight = new SoundRecording();
        Mixer.output = fight;
        // Indices 0 to 4 are Thornlings, 5 and 6 Spitters and 7 the Watchstone, in a row from x =
        // -7 to 7, two apart.
        for (int i = 0; i < 8; i++) SpawnEnemy(i < 5 ? Thornling : i < 7 ? Spitter : Watchstone, new(2 * i - 7, 0, 9));

        var (voices, speakers) = (Scenes.FindAll<UnitVoiceManager>(), new HashSet<UnitVoiceManager>());
        bot.PlayUntil(() =>
        {
            // Gathered frame by frame, because a voice that spoke early may be quiet when the
            // fight ends.
            speakers.UnionWith(voices.Where(voice => voice.isSpeaking));
            return !Bot.enemies.Any() || fight.seconds > 20;
        });
        Mixer.output = null;

        float level = fight.Loudness(fight.seconds).left;
        // Averaging ones and zeros gives the share of samples above the knee: 3 in 1000 give
        // 0.003, which passes the limit of 0.005.
        float bent = fight.samples.ToArray().Average(sample => MathF.Abs(sample) > Knee ? 1f : 0);
        Log.Info($"{fight.seconds:0} s of fighting: loudness {level:0.000}, peak {fight.peak:0.00}, {bent:P3} limited");
        Expect(level > leastLoudness, $"a fight that is heard, but its loudness is {level}");
        Expect(fight.peak < 1 && bent < 0.005f, $"a clean mix, but it peaks at {fight.peak} and {bent:P} is limited");
        Expect(speakers.Any(voice => voice is CharacterVoiceManager) && speakers.Count > 3, "both sides to speak");
    }

    /// <summary>Counts how often sound breaks a silence.</summary>
    int CountSounds(float seconds)
    {
        int count = 0;
        // Starts as false so that a sound already under way is not counted. Silent, loud, loud,
        // silent, loud counts two.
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
