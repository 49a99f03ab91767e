/*
 * Builds the things that enemies drop and registers them in the DropDatabase: two pick-ups made
 * through Add, and a Recovery whose pooled object comes from Orb. The constructor does this once
 * and keeps the results in get-only properties. Fit reads the ids of those results when it puts
 * drop components on an enemy, so an enemy refers to a drop by number and not by object.
 */
using ObjectPooling;

namespace Thornwick.Authoring;

/// <summary>What enemies leave behind: flasks when they fall, and mana orbs when they are hit.</summary>
public sealed class Drops : IContentModule
{
    readonly ContentSet content;
    readonly Bursts bursts;
    readonly Materials materials;
    readonly Sounds sounds;

    public Drops(ContentSet content)
    {
        // The fields are set first because Add and Orb, used further down, read them.
        this.content = content;
        (bursts, materials, sounds) = (content.Use<Bursts>(), content.Use<Materials>(), content.Use<Sounds>());
        // With a kinematic body and a trigger collider, physics neither pushes a drop about nor
        // lets it block anyone.
        content.Use<NetworkAssets>().Add("D", new Entity("Drop").OnLayer(GameLayer.Volume).With(
            new RigidBody { isKinematic = true }, new SphereCollider { isTrigger = true }, new DropObject()));

        health = Add(1, "Health Drop", new HealthDrop(), Hues.life, Heart());
        mana = Add(2, "Mana Drop", new ManaDrop(), Palette.mana, Crystal());
        orbs = content.Singleton<DropDatabase>().Add(3, new Recovery
        {
            recoveryObject = bursts.Pooled("Mana Orb", Orb, preload: 4),
            // The flash goes off at the hero's chest, where a broad one would hide the hero for a moment.
            hitEffect = bursts.Brief("Mana Orb Taken", 0.3f, sounds.manaOrb, () =>
                Bursts.Parts(content.Use<Particles>().Flash(Palette.mana, 0.45f))),
            angularAccelerationSpeed = 420,
        });
    }

    public HealthDrop health { get; }
    public ManaDrop mana { get; }
    public Recovery orbs { get; }

    /// <summary>Gives an enemy a chance of a drop when it dies, and one of orbs for each hit that it takes.</summary>
    public Entity Fit(Entity enemy, float dropChance = 0.35f, float orbChance = 0.3f) => enemy.With(
        new CreateDropOnUnitDead
        {
            dropProbability = dropChance,
            dropSettings = [new(new() { itemID = (int)health.id }, 3), new(new() { itemID = (int)mana.id }, 2)],
        },
        new CreateRecoveryOnUnitDamaged
        {
            recoveryGenerationSettings = [new(new() { itemID = (int)orbs.id }, orbChance)],
        });

    /// <summary>
    /// The outline runs from the bottom tip up the left side, dips to the notch at (0, 0.14) and
    /// comes down the right as a mirror image. Keep the points in order round the edge, or it
    /// crosses itself.
    /// </summary>
    static Shape Heart() => Solids.Extrude(Hues.life, 0.14f,
        (0, -0.28f), (-0.27f, 0.02f), (-0.27f, 0.16f), (-0.18f, 0.25f), (-0.08f, 0.24f), (0, 0.14f),
        (0.08f, 0.24f), (0.18f, 0.25f), (0.27f, 0.16f), (0.27f, 0.02f));

    /// <summary>
    /// Each pair is a radius and a height. The radius of 0 at both ends closes the crystal to a
    /// point.
    /// </summary>
    static Shape Crystal() => Solids.Lathe(Palette.mana, 5, (0, -0.32f), (0.19f, -0.04f), (0.15f, 0.14f), (0, 0.34f));

    /// <summary>
    /// Fills in what both pick-ups share, then registers the drop. T keeps the exact type, so the
    /// result fits its property without a cast.
    /// </summary>
    T Add<T>(uint id, string name, T drop, Color color, Shape token) where T : Drop
    {
        drop.pickUpRadius = 1.2f;
        drop.pickUpVFX = content.Use<CastEffects>().Sparkle(color);
        (drop.dropAudioEvent, drop.pickUpAudioEvent) = (sounds.manaOrb, sounds.pickUp);
        drop.vfxObject = bursts.Pooled(name, () =>
        {
            var particles = content.Use<Particles>();
            var ripple = particles.Shockwave(color, 0.8f);
            (ripple.loops, ripple.duration, ripple.lifetime) = (true, 1.1f, new(1));
            var motes = particles.Fireflies(color, new(0.6f, 0.6f, 0.6f), rate: 5);
            motes.lifetime = new(0.8f, 1.4f);
            // The token swells from nothing to 1.25 of its size in 0.2 seconds, then settles at 1
            // by 0.35.
            var appear = Curve.Eased((0, 0), (0.2f, 1.25f), (0.35f, 1));
            var glow = new Halo { material = materials.glow, color = color.Deep().WithAlpha(0.4f), radius = 0.8f };
            // The ripple hangs beside the token and not under it, so it stays on the ground while
            // the token, with its glow and motes, grows, spins and bobs.
            return new Entity(name).Holding(
                new Entity("Ripple").At(0, 0.09f, 0).With(ripple),
                new Entity("Token").At(0, 0.8f, 0)
                    .With(new Flourish { scale = appear, spin = 120, bob = 0.1f })
                    .Holding(
                        token.Mottled(0.15f).Glowing(0.7f).ToEntity(name, materials.lit),
                        new Entity("Glow").With(glow),
                        new Entity("Motes").With(motes)));
        });
        return content.Singleton<DropDatabase>().Add(id, drop);
    }

    // All particles, so that it fades by itself once it has been absorbed.
    Entity Orb() => new Entity("Orb").With(
        new RecoveryObject { despawnDuration = 0.3f, particleFadeOutDuration = 0.3f },
        new ParticleEmitter
        {
            material = materials.glow,
            startColor = Palette.mana.Deep(),
            endColor = Palette.mana.Deep(),
            shape = { radius = 0.02f },
            rate = 20,
            ratePerMetre = 9,
            lifetime = new(0.14f, 0.2f),
            speed = default,
            size = new(0.3f),
            sizeOverLife = Curve.Linear((0, 1), (1, 0.2f)),
        });
}
