/*
 * Composes the menu and stage music from notes in code and registers both with Soundtrack in the
 * constructor. Lullaby, Prowl and Battle walk the same chords through Bars, and Lullaby and Battle
 * add the melody through Tune; each writes into a looping Synth from NewRound. The stage event
 * stacks three layers, two of which Steered ties to a game parameter, so their loop lengths must
 * fit together.
 */
using ZuEngine.Audio;
using static Thornwick.Authoring.Envelope;

namespace Thornwick.Authoring;

/// <summary>The music, all of it in D minor and built on one eight-bar round.</summary>
public sealed class Music : IContentModule
{
    /// <summary>
    /// Tune drops entries with this value, so note number 0 cannot be played.
    /// </summary>
    const int Rest = 0;

    /// <summary>Root, third and fifth of each bar.</summary>
    static readonly int[][] round =
    [
        [50, 53, 57], [46, 50, 53], [53, 57, 60], [48, 52, 55],
        [50, 53, 57], [46, 50, 53], [43, 46, 50], [45, 49, 52],
    ];

    /// <summary>Four beats to the bar.</summary>
    static readonly int[] tune =
    [
        74, Rest, 77, 76, 74, Rest, 70, 72, 69, Rest, 72, 77, 76, Rest, Rest, 72,
        74, 77, 81, 79, 77, Rest, 74, 77, 79, 77, 74, 70, 73, Rest, 69, Rest,
    ];

    public Music(ContentSet content)
    {
        var soundtrack = content.Use<Soundtrack>();
        menu = soundtrack.Music("music/menu", Soundtrack.Layer("menu", 0.7f, [Lullaby(beat: 0.75f)]));

        // Shared by the stage layers to keep them in step: eight bars of four beats last 16
        // seconds, and the one-second heartbeat fits in 16 times.
        const float Beat = 0.5f;
        // With linear curves, three enemies give the battle layer 0.875, halfway between 0.75 and
        // 1. The pulse is full from health 1 to 20, half at 27.5, and silent at 35 and at 0, so it
        // stops on death.
        stage = soundtrack.Music(
            "music/stage",
            Soundtrack.Layer("stage", 0.5f, [Prowl(Beat)]),
            Steered(Soundtrack.Layer("battle", 0.55f, [Battle(Beat)]), "EnemyCount", 0, (0, 0), (1, 0.75f), (5, 1)),
            Steered(Soundtrack.Layer("pulse", 0.6f, [Heartbeat(Beat)]),
                "Health", 100, (0, 0), (1, 1), (20, 1), (35, 0)));
    }

    public AudioEvent menu { get; }

    /// <summary>Drums and the tune join in while enemies live, and a heartbeat when health runs low.</summary>
    public AudioEvent stage { get; }

    static SoundLayer Steered(SoundLayer layer, string parameter, float initial, params (float, float)[] volumes)
    {
        (layer.parameter, layer.parameterDefault, layer.seekSeconds) = (parameter, initial, 1.5f);
        layer.volumeByParameter = Curve.Linear(volumes);
        return layer;
    }

    static Synth Lullaby(float beat)
    {
        var music = NewRound(beat);
        foreach (var (chord, at) in Bars(beat))
        {
            // A pad lasts 5.5 beats in a bar of 4, so it overlaps the next chord; the last bar's
            // pads wrap round to the start of the loop.
            foreach (int note in chord) music.Pad(note, Swelling(beat * 5.5f, 0.09f, at));
            music.Pluck(chord[0] - 12, Struck(beat * 5, 0.4f, at));

            int[] rising = [chord[0], chord[2], chord[0] + 12, chord[1] + 12, chord[2] + 12];
            // The index climbs and falls as 0, 1, 2, 3, 4, 3, 2, 1. For the first chord that plays
            // 50, 57, 62, 65, 69, 65, 62, 57.
            for (int i = 0; i < 8; i++)
                music.Pluck(rising[4 - Math.Abs(i - 4)], Struck(beat * 2, 0.2f, at + i * beat / 2));
        }

        foreach (var (note, at) in Tune(beat)) music.Bell(note, Struck(beat * 3, 0.3f, at));
        // Echo repeats only what is already laid down, so it comes last.
        return music.Echo(beat * 0.75f, 0.3f);
    }

    static Synth Prowl(float beat)
    {
        var music = NewRound(beat);
        foreach (var (chord, at) in Bars(beat))
        {
            foreach (int note in chord) music.Pad(note, Swelling(beat * 5.5f, 0.1f, at));
            // Bass notes fall on beats 0, 1.5 and 3 of the bar.
            for (int i = 0; i < 3; i++) music.Pluck(chord[0] - 12, Struck(beat * 1.6f, 0.5f, at + i * 1.5f * beat));
            music.Bell(chord[2] + 12, Struck(beat * 3, 0.12f, at + beat * 2));
        }

        return music.Echo(beat * 0.75f, 0.25f);
    }

    static Synth Battle(float beat)
    {
        var music = NewRound(beat);
        foreach (var (chord, barStart) in Bars(beat))
        {
            for (int quaver = 0; quaver < 8; quaver++)
            {
                float at = barStart + quaver * beat / 2;
                // Low thumps on quavers 0, 3, 4 and 7, with noise bursts on 2 and 6 between them.
                if (quaver is 0 or 3 or 4 or 7) music.Tone(130, 45, Struck(0.28f, 0.9f, at));
                if (quaver is 2 or 6) music.Hiss(2200, 1400, Struck(0.2f, 0.6f, at));
                music.Hiss(8000, 7000, Struck(0.06f, quaver % 2 == 0 ? 0.2f : 0.35f, at), sharpness: 2);
                // The root, except on quavers 3 and 7, which take the fifth.
                music.Pluck(chord[quaver % 4 == 3 ? 2 : 0], Struck(beat * 0.7f, 0.28f, at));
            }
        }

        foreach (var (note, at) in Tune(beat)) music.Pad(note, Held(beat * 1.3f, 0.13f, at));
        return music;
    }

    /// <summary>
    /// Two thumps, at 0 and a quarter second for a beat of 0.5, then rest until the loop ends at
    /// one second.
    /// </summary>
    static Synth Heartbeat(float beat) => new Synth(beat * 2, loops: true)
        .Tone(75, 45, Struck(0.25f), brightness: 0.8f)
        .Tone(68, 42, Struck(0.3f, 0.7f, beat / 2), brightness: 0.8f);

    static Synth NewRound(float beat) => new(round.Length * 4 * beat, loops: true);

    static IEnumerable<(int[] chord, float at)> Bars(float beat) =>
        round.Select((chord, bar) => (chord, bar * 4 * beat));

    /// <summary>
    /// Times are taken before rests are dropped, so a rest still fills its beat: the third entry
    /// starts at beat 2 although it is the second note heard.
    /// </summary>
    static IEnumerable<(int note, float at)> Tune(float beat) =>
        tune.Select((note, i) => (note, at: i * beat)).Where(each => each.note != Rest);
}
