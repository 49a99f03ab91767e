/*
 * Builds particle emitters from recipes that set little more than the numbers for motion and size.
 * A recipe fills a new emitter and passes it to one of two finishers: Endless for those that keep
 * emitting at a rate, Once for a single burst. The finisher runs after the recipe's initializer,
 * so whatever it assigns replaces the same setting there. The emitters are new on each call, but
 * they are handed the same few material objects.
 */
namespace Thornwick.Authoring;

/// <summary>Emitters to start from. Each call makes a new one, to be adjusted and put on an entity.</summary>
public sealed class Particles(ContentSet content) : IContentModule
{
    readonly Materials materials = content.Use<Materials>();
    /// <summary>
    /// One white ring serves shockwaves of every colour and radius, because those are set on the
    /// emitter and not on the material.
    /// </summary>
    readonly Material shockwave = Materials.Ring(Color.white, inner: 0.88f, fill: 0.15f);

    /// <summary>Specks that drift in a box for as long as the scene lasts.</summary>
    public ParticleEmitter Fireflies(Color color, Vector3 box, float rate = 12) => Endless(materials.glow, color, new()
    {
        shape = { kind = EmitterShapeKind.Box, box = box },
        rate = rate,
        lifetime = new(3, 6),
        speed = new(0.05f, 0.3f),
        size = new(0.1f, 0.24f),
        turbulence = 0.4f,
        drag = 0.4f,
    });

    /// <summary>
    /// At 2 leaves a second, each living 4 to 6 seconds, about 8 to 12 are in the air once it runs
    /// steadily.
    /// </summary>
    public ParticleEmitter FallingLeaves(Color color, Vector3 box) => Endless(materials.flakes, color, new()
    {
        shape = { kind = EmitterShapeKind.Box, box = box },
        rate = 2,
        lifetime = new(4, 6),
        speed = new(0, 0.2f),
        size = new(0.07f, 0.12f),
        acceleration = new(0.25f, -0.6f, 0.1f),
        drag = 0.9f,
        turbulence = 0.8f,
        spin = 220,
    });

    /// <summary>
    /// Puffs swell from 0.35 to 1.3 times their size, so the largest goes from 0.84 to 3.12.
    /// </summary>
    public ParticleEmitter ChimneySmoke() => Endless(materials.smoke, new Color(0.62f, 0.52f, 0.62f, 0.5f), new()
    {
        rate = 1.6f,
        lifetime = new(4, 5),
        speed = new(0, 0.1f),
        size = new(1.8f, 2.4f),
        acceleration = new(0.3f, 0.8f, 0.1f),
        drag = 0.8f,
        sizeOverLife = Curve.Linear((0, 0.35f), (1, 1.3f)),
    });

    /// <summary>
    /// Size scales the source, the particles and their lift, but not rate or lifetime, so a large
    /// flame has about as many particles as a small one. At 0.5 the radius is 0.15, the particles
    /// measure 0.5 to 0.8 and the upward acceleration is 3.
    /// </summary>
    public ParticleEmitter Flame(Color color, float size = 0.5f) => Endless(materials.glow, color, new()
    {
        shape = { radius = size * 0.3f },
        rate = 26,
        lifetime = new(0.45f, 0.8f),
        speed = new(0, 0.2f),
        size = new(size, size * 1.6f),
        acceleration = new(0, 6 * size, 0),
        sizeOverLife = Curve.Linear((0, 0.8f), (0.25f, 1), (1, 0.2f)),
    });

    /// <summary>Streaks that fly out once and fall.</summary>
    public ParticleEmitter Sparks(Color color, int count = 12, float speed = 6) => Once(materials.glow, color, new()
    {
        burst = count,
        lifetime = new(0.2f, 0.5f),
        speed = new(speed / 2, speed),
        size = new(0.08f, 0.16f),
        acceleration = new(0, -9, 0),
        drag = 2,
        streakSeconds = 0.06f,
        startColor = Color.Lerp(color, Color.white, 0.6f),
    });

    /// <summary>
    /// A single particle that stays at the centre; at size 1.5 it swells from 1.05 to 1.8 in 0.14
    /// seconds.
    /// </summary>
    public ParticleEmitter Flash(Color color, float size = 1.5f) => Once(materials.glow, color, new()
    {
        burst = 1,
        shape = { radius = 0 },
        lifetime = new(0.14f),
        speed = default,
        size = new(size),
        sizeOverLife = Curve.Linear((0, 0.7f), (1, 1.2f)),
    });

    /// <summary>A cloud of dust or smoke.</summary>
    public ParticleEmitter Puff(Color color, float size = 1, int count = 7) => Once(materials.smoke, color, new()
    {
        burst = count,
        startColor = color,
        lifetime = new(0.5f, 0.9f),
        speed = new(size, 2.5f * size),
        drag = 4,
        size = new(size, 1.5f * size),
        acceleration = new(0, 1, 0),
        sizeOverLife = Curve.Linear((0, 0.5f), (1, 1.2f)),
    });

    /// <summary>Chips that tumble away.</summary>
    public ParticleEmitter Debris(Color color, int count = 10) => Once(materials.flakes, color, new()
    {
        burst = count,
        startColor = color,
        lifetime = new(0.5f, 0.9f),
        speed = new(2, 5),
        size = new(0.06f, 0.16f),
        acceleration = new(0, -12, 0),
        spin = 600,
    });

    /// <summary>A level ring that spreads to a radius.</summary>
    public ParticleEmitter Shockwave(Color color, float radius) => Once(shockwave, color, new()
    {
        burst = 1,
        shape = { radius = 0 },
        lifetime = new(0.4f),
        speed = default,
        size = new(2 * radius),
        liesFlat = true,
        sizeOverLife = Curve.Linear((0, 0.1f), (0.4f, 0.8f), (1, 1)),
    });

    static ParticleEmitter Endless(Material material, Color color, ParticleEmitter emitter)
    {
        (emitter.material, emitter.startColor, emitter.endColor, emitter.startsWarm) = (material, color, color, true);
        // Alpha rises over the first fifth of a life and falls over the last two fifths, so
        // particles don't pop in or out: a leaf that lives 5 seconds fades in for 1 and out for 2.
        emitter.alphaOverLife = Curve.Linear((0, 0), (0.2f, 1), (0.6f, 1), (1, 0));
        return emitter;
    }

    /// <summary>
    /// Leaves startColor to the recipe, since Sparks begins nearer to white than it ends. With rate
    /// 0 and no looping, particles come from burst alone, so a recipe must set it.
    /// </summary>
    static ParticleEmitter Once(Material material, Color color, ParticleEmitter emitter)
    {
        (emitter.material, emitter.endColor, emitter.loops, emitter.rate, emitter.duration) = (material, color, false,
            0, 0.1f);
        return emitter;
    }
}
