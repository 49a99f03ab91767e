/*
 * Synthesises the sound effects and registers each in the bank through Soundtrack, all in the
 * constructor; the fields keep the references by which they are played. World sounds go through
 * Placed or PlacedLoop, stingers and interface sounds through Flat. Takes, Click, Chime and
 * Fanfare build the recurring shapes. Event names must be unique, as Soundtrack throws on a
 * repeat. Volumes inside a sound only balance its ingredients, because the finished clip is scaled
 * to the peak given beside its name.
 */
using static Thornwick.Authoring.Envelope;

namespace Thornwick.Authoring;

/// <summary>The sound effects of the world and of the interface.</summary>
public sealed class Sounds : IContentModule
{
    public readonly AudioEvent rifleShot, cannonShot, dryFire, reload, bulletImpact, hit, swipe, spit, explosion, slam;
    public readonly AudioEvent cast, missile, zap, flame, beamLoop, heal, summon, bombArm, frost;
    public readonly AudioEvent stoneStep, grassStep, jump, land, dash, pickUp, manaOrb, chestOpen, gate;
    public readonly AudioEvent stageStart, victory, defeat, cardReveal, drawRitual;
    /// <summary>
    /// SceneAudio turns each entry into an audio object of the SFXManager, so a type left out of
    /// this dictionary gets none there.
    /// </summary>
    public readonly IReadOnlyDictionary<AudioType, AudioEvent> interfaceSounds;

    public Sounds(ContentSet content)
    {
        var bank = content.Use<Soundtrack>();

        // The noise and the tone both end well before the take's 0.22 seconds, so the clip's
        // closing fade does not cut them.
        rifleShot = bank.Placed("weapons/rifle", 0.5f, Takes(0.22f, sound => sound
            .Hiss(4200, 900, Struck(0.13f)).Tone(260, 70, Struck(0.11f, 0.9f), 1.5f)));
        // A volume of 1.3 does not clip: it makes the boom outweigh the noise, and scaling then
        // brings the loudest sample to 0.65.
        cannonShot = bank.Placed("weapons/cannon", 0.65f, Takes(0.45f, sound => sound
            .Hiss(2600, 300, Struck(0.3f)).Tone(190, 45, Struck(0.26f, 1.3f), 2).Bell(86, Struck(0.2f, 0.1f))));
        dryFire = bank.Placed("weapons/dry", 0.3f, Click(new Synth(0.08f), 2600, at: 0));
        // A click at 0, a rising scrape from 0.35 to 0.6, and a higher click at 0.7. The nested
        // calls add to one Synth, as Click returns the sound it was given.
        reload = bank.Placed("weapons/reload", 0.45f, Click(Click(new Synth(0.9f), 1500, at: 0), 2300, at: 0.7f)
            .Hiss(900, 1800, Swelling(0.25f, 0.25f, 0.35f), 3));
        bulletImpact = bank.Placed("impacts/bullet", 0.25f,
            Takes(0.12f, sound => sound.Hiss(3400, 1500, Struck(0.1f), 2)));
        hit = bank.Placed("impacts/body", 0.5f, Takes(0.2f, sound => sound
            .Tone(210, 80, Struck(0.14f)).Hiss(1300, 500, Struck(0.1f, 0.7f))));
        swipe = bank.Placed("attacks/swipe", 0.5f, Takes(0.3f, sound => sound.Hiss(500, 2400, Swelling(0.26f), 2.5f)));
        spit = bank.Placed("attacks/spit", 0.5f, new Synth(0.3f)
            .Tone(180, 720, Struck(0.16f), 2).Hiss(1200, 3200, Struck(0.25f, 0.6f), 3));
        explosion = bank.Placed("impacts/explosion", 0.85f, Takes(1.1f, sound => sound
            .Hiss(1500, 70, Struck(1.05f)).Tone(110, 32, Struck(0.7f, 1.2f), 1.2f)));
        slam = bank.Placed("impacts/slam", 0.9f, new Synth(0.9f)
            .Tone(95, 30, Struck(0.8f, 1.4f), 2).Hiss(600, 90, Struck(0.6f, 0.7f)));

        // The tone swells until 0.1 and fades by 0.3; the bell enters at 0.2, so the two overlap.
        cast = bank.Placed("skills/cast", 0.5f, new Synth(0.7f)
            .Tone(330, 990, Swelling(0.3f, 0.5f), 1, 2).Bell(86, Struck(0.45f, 0.6f, 0.2f)));
        missile = bank.Placed("skills/missile", 0.5f, new Synth(0.7f)
            .Hiss(700, 3600, Swelling(0.65f), 4).Tone(300, 620, Struck(0.3f, 0.5f), 1));
        // An overtone ratio of 1.41 is not a whole number, which makes the tone harsh and metallic
        // instead of musical.
        zap = bank.Placed("skills/zap", 0.6f, new Synth(0.45f)
            .Tone(2400, 160, Struck(0.4f), 4, 1.41f).Hiss(7000, 2500, Struck(0.22f, 0.7f)));
        flame = bank.Placed("skills/flame", 0.6f, new Synth(1.6f)
            .Hiss(420, 260, Held(1.55f)).Hiss(2600, 1500, Held(1.4f, 0.35f)));
        frost = bank.Placed("skills/frost", 0.5f,
            Chime(0.9f, 0.04f, 98, 93, 101, 96, 105).Hiss(9000, 5000, Struck(0.6f, 0.6f), 3));
        heal = bank.Placed("skills/heal", 0.5f, Chime(1.4f, 0.09f, 74, 78, 81, 86).Pad(62, Swelling(1.2f, 0.3f)));
        summon = bank.Placed("skills/summon", 0.6f, new Synth(1.1f)
            .Tone(70, 210, Swelling(0.9f), 3, 1.5f).Hiss(200, 1100, Swelling(0.9f, 0.5f), 2));
        // The same note twice, 0.12 seconds apart, gives a double beep.
        bombArm = bank.Placed("skills/bomb", 0.4f, Chime(0.35f, 0.12f, 93, 93));

        var hum = new Synth(1, loops: true);
        // Four swells of 0.75 seconds start a quarter second apart, and the last ones wrap round
        // the one-second loop. Three sound at any moment and their levels add up to a steady 1.5,
        // so the hum does not throb. At 148 Hz a quarter second holds 37 whole cycles, so the
        // tones also meet in phase. Changing the pitch, the length or the spacing can break
        // either.
        for (int i = 0; i < 4; i++)
            hum.Tone(148, 148, Swelling(0.75f, 1, i / 4f), 3, 2).Hiss(3000, 3000, Swelling(0.75f, 0.3f, i / 4f), 6);
        beamLoop = bank.PlacedLoop("skills/beam", 0.4f, hum);

        stoneStep = bank.Placed("steps/stone", 0.2f, Takes(0.12f, sound => sound
            .Hiss(1500, 700, Struck(0.07f), 2).Tone(130, 80, Struck(0.08f, 0.7f))));
        grassStep = bank.Placed("steps/grass", 0.15f, Takes(0.16f, sound => sound.Hiss(3800, 1800, Swelling(0.13f))));
        jump = bank.Placed("moves/jump", 0.25f, new Synth(0.22f).Hiss(500, 1500, Swelling(0.2f), 2));
        land = bank.Placed("moves/land", 0.35f,
            new Synth(0.2f).Tone(120, 55, Struck(0.16f)).Hiss(1100, 400, Struck(0.12f, 0.6f)));
        dash = bank.Placed("moves/dash", 0.45f, new Synth(0.4f).Hiss(2400, 450, Swelling(0.36f), 1.6f));
        pickUp = bank.Placed("world/pick-up", 0.45f, Chime(0.7f, 0.07f, 81, 86, 90));
        manaOrb = bank.Placed("world/orb", 0.2f, new Synth(0.2f).Tone(900, 1500, Struck(0.18f)));
        // The creak is laid over the first quarter second, while the chime is still climbing.
        chestOpen = bank.Placed("world/chest", 0.55f, Chime(1.4f, 0.08f, 74, 81, 86, 90, 93)
            .Tone(140, 230, Held(0.25f, 0.4f), 4, 0.26f));
        // The thud starts at 0.9, just before the grinding stops at 1, and ends at 1.25, inside
        // the 1.3 seconds.
        gate = bank.Placed("world/gate", 0.6f, new Synth(1.3f)
            .Hiss(160, 240, Held(1), 3).Tone(90, 40, Struck(0.35f, 1.6f, 0.9f), 2));

        stageStart = bank.Flat("stingers/start", 0.55f, Fanfare(0.16f, 62, 69, 74));
        victory = bank.Flat("stingers/victory", 0.6f, Fanfare(0.15f, 62, 66, 69, 74, 69, 74, 78));
        // Falling notes at more than twice the spacing of the other two fanfares.
        defeat = bank.Flat("stingers/defeat", 0.55f, Fanfare(0.4f, 62, 58, 57, 50));
        cardReveal = bank.Flat("ui/card", 0.4f, Chime(0.5f, 0.05f, 86, 93).Hiss(2000, 5000, Swelling(0.12f, 0.5f)));
        // The ninth note starts at 1.6 seconds and rings until 3. The rushing noise is loudest
        // near 0.87, a third of its length, while its pitch climbs on to the end.
        drawRitual = bank.Flat("ui/draw", 0.55f, Chime(3, 0.2f, 62, 65, 69, 74, 77, 81, 86, 89, 93)
            .Hiss(300, 6000, Swelling(2.6f, 0.3f), 4));

        interfaceSounds = new Dictionary<AudioType, AudioEvent>
        {
            [AudioType.Character] = bank.Flat("ui/character", 0.4f, Chime(0.6f, 0.08f, 69, 74)),
            [AudioType.Button] = bank.Flat("ui/button", 0.3f, new Synth(0.1f).Tone(880, 620, Struck(0.08f), 0.8f)),
            [AudioType.Error] = bank.Flat("ui/error", 0.4f, new Synth(0.35f)
                .Pluck(52, Struck(0.18f)).Pluck(46, Struck(0.24f, at: 0.1f))),
            [AudioType.PopupOpen] = bank.Flat("ui/open", 0.3f, new Synth(0.2f).Tone(420, 840, Swelling(0.15f), 0.5f)),
            [AudioType.PopupClose] = bank.Flat("ui/close", 0.3f, new Synth(0.2f).Tone(760, 380, Swelling(0.15f), 0.5f)),
            [AudioType.ClaimReward] = bank.Flat("ui/reward", 0.5f, Chime(1, 0.07f, 74, 78, 81, 86, 90)),
            [AudioType.Purchase] = bank.Flat("ui/purchase", 0.45f, Click(Chime(0.7f, 0.08f, 91, 98), 3000, at: 0)),
        };
    }

    /// <summary>Three takes that differ only in their noise.</summary>
    static IEnumerable<Synth> Takes(float seconds, Func<Synth, Synth> record) =>
        Enumerable.Range(1, 3).Select(take => record(new Synth(seconds, seed: take)));

    /// <summary>
    /// Adds a narrow burst of noise and a short low knock to the sound and returns it. The knock
    /// follows the pitch: 2600 Hz slides from 520 to 325.
    /// </summary>
    static Synth Click(Synth sound, float hertz, float at) =>
        sound.Hiss(hertz, hertz, Struck(0.05f, 1, at), 5).Tone(hertz / 5, hertz / 8, Struck(0.04f, 0.5f, at));

    static Synth Chime(float seconds, float interval, params int[] notes)
    {
        var sound = new Synth(seconds);
        // Each later note is shorter by its delay, so they all end together at the given length.
        // With 0.7 seconds and steps of 0.07, the third starts at 0.14 and lasts 0.56. A note that
        // would start at or after the end has no samples and is not heard.
        for (int i = 0; i < notes.Length; i++) sound.Bell(notes[i], Struck(seconds - i * interval, 0.6f, i * interval));
        return sound;
    }

    static Synth Fanfare(float interval, params int[] notes)
    {
        // The spare 1.8 seconds hold the last note, which lasts 1.3 from one interval before the
        // notes' total, and its echoes up to 0.6 later. That is enough for intervals of 0.1 or
        // more.
        var sound = new Synth(notes.Length * interval + 1.8f);
        for (int i = 0; i < notes.Length; i++)
        {
            // Earlier notes run 60 percent past the next one's start to join smoothly; the last is
            // held for a fixed time whatever the tempo.
            float length = i == notes.Length - 1 ? 1.3f : interval * 1.6f;
            sound.Pad(notes[i], Held(length, 0.4f, i * interval))
                .Pluck(notes[i] - 12, Struck(length, 0.5f, i * interval));
        }

        // Applied after the loop so that the whole phrase repeats, at 0.2, 0.4 and 0.6 seconds
        // with gains of 0.3, 0.09 and 0.027.
        return sound.Echo(0.2f, 0.3f);
    }
}
