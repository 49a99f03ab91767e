/*
 * Builds the voice events of units by synthesis. A request for a speaker and a phrase ends in
 * `Line`, which pairs one of the `throats` with one of the `phrases`, has the throat say it at two
 * pitches, hands both takes to the `Soundtrack` and keeps the event in `recorded` for the next
 * request. `ForMob` and `ForHero` put such events into a voice manager, with `Fill` setting what
 * both kinds share. The group for casting is registered at construction but gets its voices only
 * in a deferred callback.
 */
using static Thornwick.Authoring.Vowel;

namespace Thornwick.Authoring;

/// <summary>Wordless voices. Everybody speaks the same few phrases, each from a throat of their own.</summary>
public sealed class Voices : IContentModule
{
    /// <summary>
    /// `Line` throws for a speaker that has no entry here. Pace stretches syllables without
    /// changing their pitch: the 0.17 seconds of "hurt" take 0.187 from the Warden at 1.1 and 0.374
    /// from the Hulk at 2.2.
    /// </summary>
    static readonly Dictionary<Speaker, Throat> throats = new()
    {
        [Speaker.Warden] = new(hertz: 118, size: 0.95f, roughness: 0.2f, pace: 1.1f, peak: 0.4f),
        [Speaker.Lamplighter] = new(hertz: 245, size: 1.18f, roughness: 0.09f, pace: 0.9f, peak: 0.36f),
        [Speaker.Thornling] = new(hertz: 470, size: 1.6f, roughness: 0.45f, pace: 0.7f, peak: 0.28f),
        [Speaker.Spitter] = new(hertz: 170, size: 0.8f, roughness: 0.7f, pace: 1, peak: 0.32f),
        [Speaker.Watchstone] = new(hertz: 82, size: 1.3f, roughness: 0, pace: 1.5f, peak: 0.32f),
        [Speaker.BriarHulk] = new(hertz: 52, size: 0.55f, roughness: 0.55f, pace: 2.2f, peak: 0.7f),
    };

    /// <summary>
    /// Each syllable gives a vowel, the pitch at its start and end, and its seconds before pace.
    /// The "attack" of the Warden, at 118 hertz, so glides from 141.6 to 171.1 hertz. The keys are
    /// plain strings that callers repeat, and a misspelt one fails in `Line` when that phrase is
    /// first recorded.
    /// </summary>
    static readonly Dictionary<string, Syllable[]> phrases = new()
    {
        ["spawn"] = [new(uh, 0.9f, 1, 0.12f), new(ah, 1.2f, 1.4f, 0.24f)],
        ["idle"] = [new(oo, 1, 1.12f, 0.26f), new(oo, 1.2f, 0.9f, 0.36f)],
        ["hurt"] = [new(uh, 1.45f, 1, 0.17f)],
        ["wounded"] = [new(ah, 1.3f, 1.1f, 0.16f), new(uh, 1.05f, 0.8f, 0.32f)],
        ["relieved"] = [new(ah, 1.25f, 0.85f, 0.5f)],
        ["death"] = [new(ah, 1.6f, 1.35f, 0.25f), new(uh, 1.3f, 0.6f, 0.55f)],
        ["attack"] = [new(ah, 1.2f, 1.45f, 0.15f)],
        ["kill"] = [new(eh, 1.3f, 1.2f, 0.1f), new(ah, 1.45f, 1.15f, 0.18f)],
        ["thrown"] = [new(oo, 1.2f, 1.7f, 0.1f), new(ah, 1.7f, 1.1f, 0.28f)],
        ["rise"] = [new(uh, 0.9f, 1.25f, 0.3f)],
        ["alert"] = [new(eh, 1.15f, 1.4f, 0.14f), new(ee, 1.45f, 1.3f, 0.1f)],
        ["defeat"] = [new(oo, 1.15f, 1.05f, 0.25f), new(oo, 1, 0.72f, 0.55f)],
        ["cast"] = [new(ee, 1.2f, 1.35f, 0.09f), new(ah, 1.55f, 1.3f, 0.27f)],
    };

    readonly Soundtrack bank;
    /// <summary>
    /// Keyed by the full name, such as "voices/warden/attack", so that the manager of a unit and
    /// its animation events share one event instead of placing the same sound in the bank twice.
    /// </summary>
    readonly Dictionary<string, AudioEvent> recorded = [];

    public Voices(ContentSet content)
    {
        bank = content.Use<Soundtrack>();
        cast = HeroGroup(content, "Cast", "cast");
    }

    /// <summary>The call with which a hero casts a skill.</summary>
    public VoiceGroup cast { get; }

    /// <summary>For an animation event at the start of an attack.</summary>
    public AudioEvent Attack(Speaker speaker) => Line(speaker, "attack");

    public UnitVoiceManager ForMob(Speaker speaker) => Fill(new UnitVoiceManager(), speaker, idleEvery: 7);

    /// <summary>
    /// Braces without `new` fill in setup objects that the manager already holds, so its
    /// constructor must have created them. The health pairs run in the direction of the change:
    /// "wounded" from 0.5 down to 0.3, "relieved" from 0.4 up to 0.6. `Fill` then adds the lines
    /// that mobs have too.
    /// </summary>
    public CharacterVoiceManager ForHero(Speaker speaker) => Fill(
        new CharacterVoiceManager
        {
            healthReduceVoicesSetup =
            {
                voiceEvent = Line(speaker, "wounded"),
                cooldown = new(12, 16),
                healthPercentageFrom = 0.5f,
                healthPercentageTo = 0.3f,
            },
            healthRecoverVoicesSetup =
            {
                voiceEvent = Line(speaker, "relieved"),
                cooldown = new(12, 16),
                healthPercentageFrom = 0.4f,
                healthPercentageTo = 0.6f,
            },
            attackVoicesSetup = { attackVoiceEvent = Attack(speaker), attackVoicesCooldown = new(9, 15) },
            killVoicesSetup = { killVoiceEvent = Line(speaker, "kill"), killVoicesCooldown = new(10, 18) },
            knockDownVoicesSetup =
            {
                knockedOffVoiceEvent = Line(speaker, "thrown"),
                knockedOffVoicesCooldown = new(1, 2),
                knockedDownVoiceEvent = Line(speaker, "rise"),
                knockedDownAndRecoverCooldown = new(4, 6),
            },
            encounterEnemyVoicesSetup = { voiceEvent = Line(speaker, "alert"), cooldown = new(20, 30) },
            gameFailedVoicesSetup = { voiceEvent = Line(speaker, "defeat") },
        },
        speaker, idleEvery: 20);

    /// <summary>
    /// Generic so that `ForHero` gets its own manager type back. Idle pauses follow from
    /// `idleEvery`: a mob's 7 gives 7 to 14, and 3.5 to 14 for the first, so that units which
    /// appear together soon fall out of step.
    /// </summary>
    T Fill<T>(T manager, Speaker speaker, float idleEvery) where T : UnitVoiceManager
    {
        manager.spawnVoiceSetup.voiceEvent = Line(speaker, "spawn");
        manager.deadVoicesSetup.deadVoiceEvent = Line(speaker, "death");
        manager.getHurtVoicesSetup = new() { voiceEvent = Line(speaker, "hurt"), cooldown = new(0.9f, 1.8f) };
        manager.idleVoiceSetup = new()
        {
            autoPlay = true,
            idleVoiceEvent = Line(speaker, "idle"),
            idleVoicesDelay = new(3, 5),
            idleVoicesCooldown = new(idleEvery, 2 * idleEvery),
            initialIdleVoicesCooldown = new(idleEvery / 2, 2 * idleEvery),
        };
        return manager;
    }

    VoiceGroup HeroGroup(ContentSet content, string name, string phrase)
    {
        // The mask clears the sign bit, which keeps the key between 0 and 2,147,483,647 even for a
        // negative hash.
        var group = content.Singleton<VoiceGroupDatabase>()
            .Add((uint)(NameHash.Of(name) & int.MaxValue), new VoiceGroup());
        // `Characters` is asked for only here, so constructing `Voices` does not depend on it.
        // Until this callback runs, the group exists and can be referred to, but its voices have
        // not been assigned.
        content.Afterwards(() =>
        {
            var characters = content.Use<Characters>();
            group.voices =
            [
                new() { character = characters.warden, voiceEvent = Line(Speaker.Warden, phrase) },
                new() { character = characters.lamplighter, voiceEvent = Line(Speaker.Lamplighter, phrase) },
            ];
        });
        return group;
    }

    AudioEvent Line(Speaker speaker, string phrase)
    {
        string name = $"voices/{speaker.ToString().ToLowerInvariant()}/{phrase}";
        // Checked before the cache, so a missing throat is reported by the speaker's name rather
        // than as a bare missing key.
        if (!throats.TryGetValue(speaker, out var throat))
            throw new ContentException($"{nameof(Voices)} has no throat for the speaker {speaker}; add one there");
        // Synthesis runs only on the first request. The second take is a tenth higher but just as
        // long, since pitch alters neither pace nor throat size.
        return recorded.TryGetValue(name, out var line)
            ? line
            : recorded[name] =
                bank.Placed(name, throat.peak, throat.Say(phrases[phrase], 1), throat.Say(phrases[phrase], 1.1f));
    }

    /// <summary>The pitches are multiples of the throat's own.</summary>
    readonly record struct Syllable(Vowel vowel, float from, float to, float seconds);

    /// <param name="size">Above 1 for a smaller throat than a man's.</param>
    /// <param name="pace">Above 1 for a slower speaker.</param>
    sealed record Throat(float hertz, float size, float roughness, float pace, float peak)
    {
        const float Breath = 0.04f;

        /// <summary>
        /// `hertz` and `pitch` set the note, while `size` scales the vowel and the hiss of breath
        /// separately; a higher take therefore still sounds like the same throat.
        /// </summary>
        public Synth Say(Syllable[] phrase, float pitch)
        {
            // Long enough for the last syllable's tail. One of 0.17 seconds at pace 1.1 starts at
            // 0.04 and is given 0.2244, so it ends at 0.2644 in a sound of 0.3044. Changing the
            // 1.2 here without the one in the envelope would cut the tail or leave silence.
            var sound = new Synth(phrase.Sum(syllable => syllable.seconds) * pace * 1.2f + 2 * Breath)
                .Hiss(1400 * size, 900 * size, Envelope.Swelling(2 * Breath, 0.12f), 2);
            float at = Breath;
            foreach (var (vowel, from, to, seconds) in phrase)
            {
                // Each syllable trails into the next, as a spoken one does.
                var envelope = new Envelope(at, seconds * pace * 1.2f, 1, attack: 0.025f, decayPower: 0.8f);
                sound.Cry(hertz * pitch * from, hertz * pitch * to, vowel.Scaled(size), envelope, roughness);
                // Moves on by less than the envelope's length, which is 1.2 times this step; that
                // difference is the overlap between syllables.
                at += seconds * pace;
            }

            return sound;
        }
    }
}
