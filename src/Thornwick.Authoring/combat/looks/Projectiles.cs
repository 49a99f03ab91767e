using ObjectPooling;

namespace Thornwick.Authoring;

/// <summary>The bodies that fly, and definitions that are safe to start from.</summary>
public sealed class Projectiles(ContentSet content) : IContentModule
{
    readonly Bursts bursts = content.Use<Bursts>();
    readonly Materials materials = content.Use<Materials>();
    readonly Payloads payloads = content.Use<Payloads>();

    /// <summary>A registered projectile that hurts only the unit that it strikes.</summary>
    public ProjectileDef Define(
        string name, Color color, PoolObject body, DamageSource damage, float speed, AudioEvent sound) =>
        payloads.Add(name, new ProjectileDef
        {
            projectileObject = body,
            muzzleFlashObject = bursts.Muzzle(color, sound),
            explosionObject = bursts.Ricochet(color),
            explosionOnHitEnemyObject = bursts.Impact(color),
            damage = damage,
            projectileSpeed = speed,
            explodeRadius = 0,
            targetHitRadius = 0.35f,
        });

    /// <summary>A registered missile that hurts only the unit that it strikes.</summary>
    public GuidedMissileDef DefineMissile(string name, Color color, DamageSource damage) =>
        payloads.Add(name, new GuidedMissileDef
        {
            missileObject = bursts.Pooled($"Missile {color.ToHex()}", () =>
                Comet(color, 0.16f, 0.35f).With(new GuidedMissile())),
            muzzleFlashObject = bursts.Muzzle(color, content.Use<Sounds>().missile),
            explosionObject = bursts.Impact(color, 2),
            damage = damage,
            targetHitRadius = 0.5f,
        });

    /// <summary>A bullet: little more than its streak.</summary>
    public PoolObject Tracer(Color color) => bursts.Pooled($"Tracer {color.ToHex()}", preload: 6, make: () =>
        new Entity("Tracer").With(new Projectile(), Tail(color, 0.12f, 0.06f)).Holding(Glow(color, 0.2f)));

    public PoolObject Orb(Color color, float radius) => bursts.Pooled(
        $"Orb {color.ToHex()} {radius}", () => Comet(color, radius, 0.16f).With(new Projectile()), preload: 4);

    /// <summary>A bright ball that draws a tail and sheds motes.</summary>
    public Entity Comet(Color color, float radius, float tailSeconds) => new Entity("Comet")
        .With(Tail(color, 2.6f * radius, tailSeconds))
        .Holding(
            Solids.Ball(color, 0.8f * radius, 6, 4).Glowing().ToEntity("Core", materials.lit),
            // Faint and not much wider than the tail: a shot that passes between the camera and the hero would
            // otherwise hide the hero for as long as it takes.
            Glow(color, 2.4f * radius, opacity: 0.8f),
            new Entity("Motes").With(new ParticleEmitter
            {
                material = materials.glow,
                startColor = color,
                endColor = color.Deep(),
                shape = { radius = radius },
                rate = 0,
                ratePerMetre = 2,
                lifetime = new(0.2f, 0.45f),
                speed = new(0.2f, 0.9f),
                size = new(0.6f * radius, 1.3f * radius),
            }));

    Entity Glow(Color color, float radius, float opacity = 1) => new Entity("Glow")
        .With(new Halo { material = materials.glow, color = color.Deep().WithAlpha(opacity), radius = radius });

    Trail Tail(Color color, float width, float seconds) => new()
    {
        material = materials.beam,
        seconds = seconds,
        startWidth = width,
        endWidth = width / 5,
        startColor = color.Deep(),
        endColor = color.Deep().WithAlpha(0),
        castsShadows = false,
    };
}
