using ObjectPooling;

namespace Thornwick.Authoring;

/// <summary>The visuals of areas. Each shows how far it reaches, and one that waits shows for how long.</summary>
public sealed class AreaLooks(ContentSet content) : IContentModule
{
    /// <summary>Metres above the ground at which flat marks lie, to clear the cobbles.</summary>
    const float Lift = 0.09f;

    readonly Bursts bursts = content.Use<Bursts>();
    readonly Particles particles = content.Use<Particles>();
    readonly Materials materials = content.Use<Materials>();
    readonly Sounds sounds = content.Use<Sounds>();
    readonly Material rim = Materials.Ring(Color.white, inner: 0.94f, fill: 0.16f);
    readonly Material disc = Materials.Ring(Color.white, inner: 0.9f, fill: 0.6f);

    /// <summary>The ring that a player aims with, for an area of one metre's radius.</summary>
    public PoolObject Indicator(Color color) => bursts.Pooled($"Indicator {color.ToHex()}", () =>
        new Entity("Indicator").With(new RingIndicator()).Holding(
            Projector(1, Materials.Ring(color, inner: 0.93f, fill: 0.22f)),
            Projector(0.1f, Materials.Ring(color.Core(), inner: 0.6f, fill: 0))));

    /// <summary>
    /// A wave that runs out along the ground, and leaves whoever stands in its middle in plain sight.
    /// </summary>
    public PoolObject Nova(string name, Color color, float radius) =>
        Delayed(name, color, radius, delay: 0, sounds.explosion, () =>
        {
            var wave = particles.Puff(color, 0.9f, count: 44);
            (wave.speed, wave.lifetime, wave.endColor) = (new(3.6f * radius), new(0.35f, 0.5f), color.Deep());
            var streaks = particles.Sparks(color.Deep(), count: 36, speed: 4 * radius);
            wave.shape = streaks.shape = new() { kind = EmitterShapeKind.Ring, radius = 0.6f };
            return Bursts.Parts(wave, streaks, particles.Shockwave(color, radius)).Select(part => part.At(0, 0.35f, 0));
        });

    /// <summary>Spikes that burst out of the ground and sink back.</summary>
    public PoolObject Spikes(string name, Color root, Color tip, float radius, float delay, AudioEvent sound) =>
        Delayed(name, tip, radius, delay, sound, () =>
        [
            new Entity("Spikes")
                .With(new Flourish { scale = BurstAndSink() })
                .Holding(SpikeBed(root, tip, radius).ToEntity(name, materials.lit)),
            // The sparks stay under the camera, which a burst round the hero or beside it would otherwise fill. The
            // burst is most often cast at the hero's feet, so what it throws up rises over the hero: it adds under half
            // of its light and the hero shows through, while the spikes themselves and the ring say where it bites.
            .. Bursts.Parts(
                Bursts.Faint(particles.Shockwave(tip, radius)),
                Bursts.Faint(particles.Sparks(tip, 24, MathF.Min(2 * radius, 4.5f))),
                Bursts.Faint(particles.Debris(tip, 16)),
                particles.Puff(tip.WithAlpha(0.3f), 0.4f * radius)).Select(part => part.At(0, 2 * Lift, 0)),
        ]);

    /// <summary>A circle of rising motes that lasts for some seconds.</summary>
    public PoolObject Sanctuary(string name, Color color, float radius, float seconds) => bursts.Pooled(name, () =>
    {
        var motes = particles.Fireflies(color.Deep(), new(1.3f * radius, 0.2f, 1.3f * radius), rate: 40);
        (motes.loops, motes.startsWarm, motes.duration, motes.lifetime) = (false, false, seconds, new(0.8f, 1.4f));
        motes.acceleration = new(0, 2.4f, 0);
        var wall = particles.Fireflies(color.Deep(), default, rate: 70);
        (wall.loops, wall.startsWarm, wall.duration, wall.lifetime) = (false, false, seconds, new(0.5f, 0.9f));
        (wall.shape.kind, wall.shape.radius, wall.acceleration, wall.streakSeconds) =
            (EmitterShapeKind.Ring, radius, new(0, 4, 0), 0.2f);
        var pulse = particles.Shockwave(color, radius);
        (pulse.burst, pulse.rate, pulse.duration, pulse.lifetime) = (1, 1.2f, seconds - 0.5f, new(0.9f));
        return new Entity(name)
            .With(new GeneralAbilityAnimator { despawnTime = seconds + 2 }, Bursts.Sound(sounds.heal))
            .Holding(Bursts.Parts(Mark(rim, color, radius, seconds + 0.3f), pulse, motes, wall)
                .Select(part => part.At(0, Lift, 0)));
    });

    /// <summary>A few bolts out of the sky onto one spot.</summary>
    public PoolObject Skyfall(string name, Color color, float radius) =>
        bursts.Pooled(name, () => new Entity(name).With(new SpreadStriker
        {
            muzzleFlash = bursts.Brief($"{name} Flash", 0.2f, null, () => Bursts.Parts(particles.Flash(color, 2.5f))),
            strikeLineRenderer = bursts.Bolt(color, points: 2, width: 0.45f),
            impact = bursts.Brief($"{name} Impact", 0.6f, sounds.zap, () => Bursts.Parts(
                particles.Shockwave(color, radius), particles.Flash(color.Deep(), 0.9f * radius),
                particles.Sparks(color, 12, 9))
                .Select(part => part.At(0, 2 * Lift, 0))),
            strikeCount = 2,
            strikeDelay = 0.09f,
            strikeOffset = new(0, 11, 0),
        }));

    static Curve BurstAndSink() => Curve.Linear((0, 0.2f), (0.09f, 1.08f), (0.18f, 1), (0.8f, 1), (1.05f, 0));

    static Entity Projector(float size, Material material) =>
        new Entity("Projector").Turned(0, pitch: 90).With(new GroundProjector { material = material, size = size });

    static Shape SpikeBed(Color root, Color tip, float radius) => Solids.Repeat(26, i =>
    {
        // The golden angle spreads any number of them evenly over a disc. None stands above a hero's thigh, since the
        // bed is often cast at whatever is at the hero's feet, or beside the hero between it and the camera: spikes up
        // to the waist, seen from a camera that looks level, stood as a hedge over the hero's lower half and hid more
        // than half of it.
        float share = MathF.Sqrt(i / 26f), height = (0.7f - 0.3f * share) * (0.8f + 0.1f * (i * 7 % 5));
        return Solids.Cone(root, 5, 0.17f * height, height)
            .Painted((point, _) => Color.Lerp(root, tip, point.Y / height))
            .Turned(0, pitch: 32 * share).At(0, -0.05f, 0.85f * radius * share).Turned(137.5f * i);
    }).Mottled().Glowing(0.55f);

    PoolObject Delayed(
        string name, Color color, float radius, float delay, AudioEvent sound, Func<IEnumerable<Entity>> strike) =>
        bursts.Pooled(name, () =>
        {
            var hit = new Entity("Strike").With(Bursts.Sound(sound)).Holding(strike()).Inactive();
            var area = new Entity(name)
                .With(new GeneralAbilityAnimator
                {
                    despawnTime = delay + 1.3f,
                    sceneObjectActivations = [new(hit, delay)]
                })
                .Holding(hit);
            if (delay <= 0) return area;

            var fuse = Mark(disc, color.WithAlpha(0.6f), radius, delay);
            fuse.sizeOverLife = Curve.Linear((0, 0), (1, 1));
            return area.Holding(
                Bursts.Parts(Mark(rim, color, radius, delay + 0.1f), fuse).Select(part => part.At(0, Lift, 0)));
        });

    ParticleEmitter Mark(Material material, Color color, float radius, float seconds)
    {
        var mark = particles.Shockwave(color, radius);
        (mark.material, mark.startColor, mark.lifetime, mark.sizeOverLife) =
            (material, color, new(seconds), Curve.Constant(1));
        mark.alphaOverLife = Curve.Linear((0, 0), (0.08f, 1), (0.92f, 1), (1, 0));
        return mark;
    }
}
