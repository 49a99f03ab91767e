using ObjectPooling;
using ZuEngine.Audio;

namespace Thornwick.Authoring;

/// <summary>
/// Short effects that return themselves to their pools. Each is made the first time that it is asked for.
/// </summary>
public sealed class Bursts(ContentSet content) : IContentModule
{
    const string Bundle = "effects/combat";

    readonly Particles particles = content.Use<Particles>();
    readonly Materials materials = content.Use<Materials>();
    readonly Sounds sounds = content.Use<Sounds>();
    readonly Dictionary<string, PoolObject> made = [];

    public static SoundEmitter Sound(AudioEvent sound) =>
        new() { identifier = sound.identifier, stopOnDisable = false };

    public static IEnumerable<Entity> Parts(params ParticleEmitter[] emitters) =>
        emitters.Select(emitter => new Entity("Particles").With(emitter));

    /// <summary>Pools a template under a name, unless that has been done. A limited pool recycles its oldest.</summary>
    public PoolObject Pooled(string name, Func<Entity> make, int preload = 1, int? limit = null) =>
        made.TryGetValue(name, out var handle)
            ? handle
            : made[name] = content.Pooled(Bundle, make().Named(name), preload: preload, limit: limit);

    /// <summary>Without a time, the burst lasts as long as a despawner does unless told otherwise.</summary>
    public PoolObject Brief(
        string name, float? seconds, AudioEvent? sound, Func<IEnumerable<Entity>> parts, int? limit = null) =>
        Pooled(name, () =>
        {
            var despawner = new AutoDespawn();
            if (seconds is { } time) despawner.despawnAfter = time;
            var burst = new Entity(name).With(despawner).Holding(parts());
            return sound == null ? burst : burst.With(Sound(sound));
        }, limit: limit);

    /// <summary>
    /// The most of its light that a flash or a spark adds over what lies behind it, where it may burst between the
    /// camera and a hero: a hero's own shot, an enemy's shot from the camera's side, a hit on the hero's back. At full
    /// light a burst of them washes out the hero that it spreads over; at under half, the hero shows through, and
    /// against the dusk they still flare.
    /// </summary>
    const float OverAHero = 0.45f;

    /// <summary>A flash and a spray along +z.</summary>
    public PoolObject Muzzle(Color color, AudioEvent sound, float size = 0.8f) =>
        Brief($"Muzzle {color.ToHex()} {sound.identifier}", 0.3f, sound, () =>
        {
            var spray = Forward(particles.Sparks(color, 6, 14 * size), 16);
            (spray.lifetime, spray.acceleration) = (new(0.06f, 0.14f), default);
            var flash = particles.Flash(color.Deep(), size);
            flash.lifetime = new(0.07f);
            return Parts(Faint(flash), Faint(spray));
        });

    public PoolObject Impact(Color color, float size = 1) =>
        Brief($"Impact {color.ToHex()} {size}", 0.6f, sounds.hit, () =>
            Parts(Faint(particles.Flash(color.Deep(), 1.2f * size)),
                Faint(particles.Sparks(color.Deep(), (int)(9 * size), 6 * size))));

    /// <summary>Keeps an emitter's light to <see cref="OverAHero"/>.</summary>
    public static ParticleEmitter Faint(ParticleEmitter emitter)
    {
        (emitter.startColor, emitter.endColor) = (Faint(emitter.startColor), Faint(emitter.endColor));
        return emitter;
    }

    /// <summary>A colour whose light is kept to <see cref="OverAHero"/>.</summary>
    public static Color Faint(Color color) => color.WithAlpha(MathF.Min(color.a, OverAHero));

    /// <summary>
    /// Where a shot strikes stone. Sustained fire would cover a wall in dust, so two at a time are enough: the
    /// newest takes the place of the oldest. A shot into the ground or a wall by the hero strikes between the camera and
    /// the hero as a hit does, so its flash and sparks add under half of their light too.
    /// </summary>
    public PoolObject Ricochet(Color color) => Brief($"Ricochet {color.ToHex()}", null, sounds.bulletImpact, () =>
        Parts(Faint(particles.Flash(color.Deep(), 0.6f)), Faint(particles.Sparks(color, 5, 4)),
            particles.Puff(Hues.dust, 0.3f, 3)),
        limit: 2);

    public PoolObject Explosion(Color color, float radius) =>
        Brief($"Explosion {color.ToHex()} {radius}", 1.2f, sounds.explosion, () => Blast(color, radius));

    /// <summary>A fireball, sparks and a ring that marks how far it reaches.</summary>
    public IEnumerable<Entity> Blast(Color color, float radius)
    {
        var ball = particles.Puff(color, 0.4f * radius, 18);
        (ball.startColor, ball.endColor) = (Color.Lerp(color, Hues.dawn, 0.85f), color.Deep());
        (ball.lifetime, ball.speed) = (new(0.3f, 0.7f), new(1.4f * radius, 3 * radius));
        var above = Parts(
            ball, particles.Flash(color.Deep(), 1.6f * radius),
            particles.Sparks(color.Deep(), 22, 4 * radius), particles.Debris(Palette.slate));
        var ring = new Entity("Ring").At(0, 0.1f, 0).With(particles.Shockwave(color, radius));
        return [.. above.Select(part => part.At(0, 0.4f, 0)), ring];
    }

    /// <summary>A line through this many points, which whoever spawns it lays out.</summary>
    public PoolObject Bolt(Color color, int points, float width) =>
        Pooled($"Bolt {color.ToHex()} {points}", () => new Entity("Bolt").With(
        new AutoDespawn { despawnAfter = 0.2f },
        new Line
        {
            material = materials.beam,
            points = [.. new Vector3[points]],
            startWidth = width,
            endWidth = width,
            startColor = color.Deep(),
            endColor = color,
            castsShadows = false,
        }));

    /// <summary>Narrows an emitter to a cone about +z.</summary>
    public static ParticleEmitter Forward(ParticleEmitter emitter, float degrees)
    {
        (emitter.shape.kind, emitter.shape.angle, emitter.shape.radius) = (EmitterShapeKind.Cone, degrees, 0.03f);
        return emitter;
    }
}
