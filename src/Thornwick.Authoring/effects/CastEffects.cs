using ItemSystem;
using MobileGraphics;

namespace Thornwick.Authoring;

/// <summary>The effects that follow a unit: those of a cast, and those of picking something up.</summary>
public sealed class CastEffects(ContentSet content) : IContentModule
{
    public const string Bundle = "effects/units";

    const string CastingHand = Bones.Left + Bones.Hand;

    readonly Particles particles = content.Use<Particles>();
    readonly Materials materials = content.Use<Materials>();
    readonly Material ripple = new("Effects/Ripple") { name = "Ripple", queueOffset = -1 };
    readonly Dictionary<string, Item> made = [];

    /// <summary>Gives a skill level all four groups of effects in one colour, and the hero's call.</summary>
    public PlayerAbilitySetup Dress(PlayerAbilitySetup setup, Color color)
    {
        setup.castPreparationVfxs = [Gathering(color)];
        setup.castPreparationMountingVfxs = [Charge(color)];
        setup.castExecutionVfxs = [Release(color)];
        setup.castExecutionMountingVfxs = [Discharge(color)];
        setup.voiceGroup.itemID = (int)content.Use<Voices>().cast.id;
        return setup;
    }

    /// <summary>A burst of motes round the body, for a pick-up or a heal.</summary>
    public UnitVfx Sparkle(Color color) => OnUnit($"Sparkle {color.ToHex()}", new() { autoDespawnDelay = 0.25f }, () =>
        [Motes(color, rate: 70), new Entity("Ring").At(0, 0.06f, 0).With(particles.Shockwave(color, 0.9f))]);

    /// <summary>Registers an effect the first time that its name is asked for.</summary>
    public UnitVfx OnUnit(string name, UnitVfxBehaviour behaviour, Func<Entity[]> parts) =>
        Once(
            name,
            () => new UnitVfx
            {
                vfxObject = content.Pooled(Bundle, new Entity(name).With(behaviour).Holding(parts())),
            });

    /// <summary>Lasts until the cast moves on, however long it is aimed.</summary>
    UnitVfx Gathering(Color color) => OnUnit($"Gathering {color.ToHex()}", new() { autoDespawn = false }, () =>
    {
        var ring = particles.Shockwave(color, 1.1f);
        (ring.loops, ring.duration, ring.lifetime, ring.followsEmitter) = (true, 0.45f, new(0.7f), true);
        ring.sizeOverLife = Curve.Linear((0, 1), (1, 0.3f));
        ring.alphaOverLife = Curve.Linear((0, 0), (0.3f, 0.9f), (1, 0));
        return [Motes(color, rate: 24), new Entity("Ring").At(0, 0.06f, 0).With(ring)];
    });

    UnitVfx Release(Color color) => OnUnit($"Release {color.ToHex()}", new(), () =>
    {
        var bend = particles.Shockwave(color, 2.4f);
        bend.material = ripple;
        return
        [
            new Entity("Ring").At(0, 0.06f, 0).With(particles.Shockwave(color, 1.8f)),
            new Entity("Ripple").At(0, 0.1f, 0).With(bend, new ObjectNeedingOpaqueTexture()),
        ];
    });

    UnitMountingVfx Charge(Color color) => OnHand($"Charge {color.ToHex()}", new() { autoDespawn = false }, () =>
    {
        var flame = particles.Flame(color, 0.22f);
        (flame.followsEmitter, flame.startsWarm) = (true, false);
        return [flame];
    });

    // The effect reaches the hand only in its first late tick, so its particles have to come along. The hand is at
    // the hero's side, so the flash and sparks spread over the hero, and add under half of their light.
    UnitMountingVfx Discharge(Color color) => OnHand($"Discharge {color.ToHex()}", new(), () =>
    {
        ParticleEmitter[] emitters =
            [Bursts.Faint(particles.Flash(color, 1.1f)), Bursts.Faint(particles.Sparks(color, 14, 4))];
        foreach (var emitter in emitters) emitter.followsEmitter = true;
        return emitters;
    });

    UnitMountingVfx OnHand(string name, UnitMountingVfxBehaviour behaviour, Func<ParticleEmitter[]> emitters) =>
        Once(name, () => new UnitMountingVfx
        {
            mountingPointIdentifier = CastingHand,
            vfxObject = content.Pooled(
                Bundle,
                new Entity(name).With(behaviour).Holding(
                    emitters().Select(each => new Entity("Particles").With(each)))),
        });

    Entity Motes(Color color, float rate) => new Entity("Motes").With(new ParticleEmitter
    {
        material = materials.glow,
        startColor = Color.Lerp(color, Color.white, 0.4f),
        endColor = color,
        shape = { kind = EmitterShapeKind.Ring, radius = 0.55f },
        rate = rate,
        lifetime = new(0.6f, 0.9f),
        speed = default,
        size = new(0.08f, 0.16f),
        acceleration = new(0, 4, 0),
        streakSeconds = 0.06f,
        followsEmitter = true,
    });

    T Once<T>(string name, Func<T> make) where T : Item => (T)(made.TryGetValue(name, out var item)
        ? item
        : made[name] = content.Singleton<UnitVfxDatabase>().Add((uint)(NameHash.Of(name) & int.MaxValue), make()));
}
