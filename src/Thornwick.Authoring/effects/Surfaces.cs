/*
 * Fills the SurfaceDatabase with footsteps and bullet impacts, and defines the ammunition that the
 * impacts belong to. Step and Walker add footstep entries linked by id, while Impact builds pooled
 * effects that When ties to a surface tag. The constructor runs all of it, and the shot must exist
 * before the first call to When, which reads it.
 */
using ObjectPooling;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>
/// What the ground sounds like, and what flies from it when it is shot. Untagged things count as stone.
/// </summary>
public sealed class Surfaces : IContentModule
{
    /// <summary>
    /// These must equal the tags used on the ground. An empty string stands for things without a
    /// tag.
    /// </summary>
    public const string Stone = "Stone", Grass = "Grass";

    readonly SurfaceDatabase database;

    public Surfaces(ContentSet content)
    {
        database = content.Singleton<SurfaceDatabase>();
        var (sounds, particles) = (content.Use<Sounds>(), content.Use<Particles>());
        var stomp = content.Use<Soundtrack>().Placed("steps/stomp", 0.55f, new Synth(0.4f)
            .Tone(80, 36, Envelope.Struck(0.35f), 1).Hiss(900, 300, Envelope.Struck(0.2f, 0.4f)));
        // The steps are evaluated before Walker runs, so their data is in the database before the
        // maker that names them. Boots tell grass from stone, and the empty tag joins stone.
        boots = Walker(
            "Boots", Step("Grass Step", sounds.grassStep, Grass), Step("Stone Step", sounds.stoneStep, Stone, ""));
        // One step covers all three tags, so the tread sounds the same everywhere.
        stumps = Walker("Stumps", Step("Stomp", stomp, Grass, Stone, ""));

        // Two lathed parts, casing and tip, that meet at height 0.34. The model serves only for
        // the icon.
        var bullet = Lathe(Anatomy.brass, 8, (0.11f, 0), (0.1f, 0.04f), (0.1f, 0.34f))
            + Lathe(Anatomy.steel, 8, (0.09f, 0.34f), (0.06f, 0.46f), (0, 0.52f));
        shot = content.Define(
            content.Singleton<GameItemDatabase>(), "Lead Shot", "Balas de plomo", new AmmoItem { maxAmount = 999 })
            .Described(
                content, "Cast from the gutters of the town hall.", "Fundidas con los canalones del ayuntamiento.")
            .Pictured(content, Snapshot.Of("Lead Shot", bullet, Shot.item));

        var chips = Impact(content, "Stone Impact", particles.Sparks(Palette.amber, 8, 5),
            particles.Debris(Color.Hex(0x9A94A8), 5), particles.Puff(new Color(0.7f, 0.66f, 0.7f, 0.5f), 0.3f, 4));
        var clods = Impact(content, "Grass Impact",
            particles.Debris(Color.Hex(0x7C9C50), 9), particles.Puff(new Color(0.4f, 0.32f, 0.24f, 0.6f), 0.3f, 4));
        // The same chips are listed under the empty tag as well, which is what makes untagged
        // things count as stone.
        database.bulletImpactDataListForCollider = [When(Stone, chips), When("", chips), When(Grass, clods)];
    }

    public FootstepMaker boots { get; }

    /// <summary>The tread of something huge.</summary>
    public FootstepMaker stumps { get; }

    public AmmoItem shot { get; }

    static PoolObject Impact(ContentSet content, string name, params ParticleEmitter[] emitters) => content.Pooled(
        CastEffects.Bundle,
        new Entity(name).With(new ChildOf(), new AutoDespawn())
            .Holding(emitters.Select(emitter => new Entity("Particles").At(0, 0, 0.1f).With(emitter))),
        limit: 8);

    /// <summary>
    /// The entry holds for this shot alone, so another kind of ammunition would need entries of its
    /// own.
    /// </summary>
    BulletImpactData When(string tag, PoolObject effect) =>
        new() { identifier = tag, spawnDataList = [new(shot) { objectsToBeSpawned = [effect] }] };

    // Ids are the names rather than random, so that each build of the content is the same.
    string Step(string name, AudioEvent sound, params List<string> tags)
    {
        database.footstepDataList.Add(new(name) { id = name, tags = tags, audioEvents = [sound] });
        return name;
    }

    /// <summary>
    /// The returned maker carries only the name, which has to match the id of the entry added here.
    /// </summary>
    FootstepMaker Walker(string name, params List<string> steps)
    {
        database.footstepMakerDataList.Add(new(name) { id = name, footstepDataIDs = steps });
        return new(name);
    }
}
