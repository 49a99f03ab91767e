using ObjectPooling;
using ZuEngine.Audio;

namespace Thornwick.Authoring;

/// <summary>The visuals of attacks that go out along +z: beams, cones and hit-scan shots.</summary>
public sealed class RayLooks(ContentSet content) : IContentModule
{
    readonly Bursts bursts = content.Use<Bursts>();
    readonly Particles particles = content.Use<Particles>();
    readonly Materials materials = content.Use<Materials>();
    readonly Sounds sounds = content.Use<Sounds>();

    /// <summary>
    /// A laser that hums while it fires. It lasts as long as its attack needs it to, and runs on to the first of what
    /// it stops at (scenery, unless said otherwise).
    /// </summary>
    public PoolObject Beam(string name, Color color, float width, float length, bool warns = false,
        int stopsAt = GameLayer.EnvironmentMask) =>
        bursts.Pooled(name, () =>
    {
        var laser = content.Use<Lasers>().Beam(color, width, length, stopsAt).Inactive();
        var hum = new Entity("Hum").With(new SoundEmitter { identifier = sounds.beamLoop.identifier }).Inactive();
        // The charge is at the muzzle, away from whoever the beam is at, so it flares at full light even when the beam is
        // kept faint.
        var charge = particles.Flash(color.Deep().WithAlpha(1), 3 * width);
        (charge.lifetime, charge.followsEmitter) = (new(0.5f), true);
        var aim = new Entity("Aim").Holding([laser, hum, .. Bursts.Parts(charge)]);
        if (warns) aim.Holding(Sightline(color, length, stopsAt));
        return new Entity(name).Holding(aim).With(new BeamAttackAnimator
        {
            despawnTime = 0,
            mainTransform = aim.transform,
            beamAttackTransform = aim.transform,
            sceneObjectActivationsOnAttack = [hum],
            lasersToEmitOnAttack = [laser.Get<LaserController>()],
        });
    });

    /// <summary>A gout of flame at chest height that fills a sector.</summary>
    public PoolObject Cone(string name, Color color, float reach, float halfAngle) => bursts.Pooled(name, () =>
    {
        const int Jets = 5;
        var jets = Enumerable.Range(0, Jets).Select(i => new Entity("Jet")
            .At(0, 1, 0.4f).Turned(0.8f * halfAngle * (2f * i / (Jets - 1) - 1)).With(Jet(color, reach)));
        var sparks = Bursts.Forward(particles.Sparks(color, 30, 3 * reach), halfAngle);
        return new Entity(name)
            .With(new ConeAttackAnimator { despawnTime = 1.2f }, Bursts.Sound(sounds.flame))
            .Holding([.. jets, new Entity("Sparks").At(0, 1, 0.4f).With(sparks)]);
    });

    /// <summary>A shaft of light that is there at once, and leaves glittering dust.</summary>
    public PoolObject Lance(string name, Color color, float length) => bursts.Brief(name, 0.7f, sounds.zap, () =>
    {
        var dust = particles.Sparks(color.Deep(), count: 70, speed: 1.2f);
        (dust.shape.kind, dust.shape.box) = (EmitterShapeKind.Box, new(0.15f, 0.15f, length));
        (dust.acceleration, dust.lifetime) = (default, new(0.3f, 0.65f));
        var blink = new Flourish { scale = Curve.Linear((0, 0.3f), (0.04f, 1), (0.24f, 1), (0.241f, 0)) };
        var shaft = new Entity("Shaft").With(blink, new Line
        {
            material = materials.beam,
            isInWorldSpace = false,
            points = [Vector3.Zero, Vector3.forward * length],
            // Thin at the gun, which is in front of the shooter's own chest as the camera sees it.
            startWidth = 0.15f,
            endWidth = 0.35f,
            startColor = color,
            endColor = color.Deep(),
            castsShadows = false,
        });
        return [shaft, new Entity("Dust").At(0, 0, length / 2).With(dust),
            .. Bursts.Parts(particles.Flash(color.Deep(), 0.6f))];
    });

    ParticleEmitter Jet(Color color, float reach)
    {
        var jet = Bursts.Forward(particles.Flame(color, 1), 9);
        (jet.loops, jet.startsWarm, jet.duration, jet.rate, jet.burst) = (false, false, 0.35f, 45, 3);
        (jet.speed, jet.drag, jet.lifetime) = (new(2.2f * reach, 3.2f * reach), 2.6f, new(0.35f, 0.55f));
        (jet.startColor, jet.sizeOverLife) =
            (Hues.dawn, Curve.Linear((0, 0.2f), (0.6f, 1.1f), (1, 1.3f)));
        (jet.material, jet.acceleration, jet.endColor) = (materials.smoke, new(0, 3, 0), color.Deep());
        return jet;
    }

    /// <summary>A harmless thread of light that shows where a beam is about to burn.</summary>
    Entity Sightline(Color color, float length, int stopsAt)
    {
        var thread = content.Use<Lasers>().Beam(color, width: 0.07f, length, stopsAt);
        thread.Get<LaserController>().always = true;
        return thread;
    }
}
