using System.Runtime.InteropServices;

namespace ZuEngine;

/// <summary>Emits, moves and draws particles. A pair of numbers is a range to pick from.</summary>
[TickOrder(AfterGameCode)]
public sealed partial class ParticleEmitter : GeneratedRenderer
{
    internal const int AfterGameCode = 10000;

    public bool playsWhenEnabled = true, loops = true;

    /// <summary>Starts as though it had been running for a lifetime already.</summary>
    public bool startsWarm;

    /// <summary>Seconds before the first cycle, and of each cycle.</summary>
    public float delay, duration = 1;

    /// <summary>Particles for each second, and for each metre that the emitter moves.</summary>
    public float rate = 10, ratePerMetre;

    /// <summary>Particles at the start of each cycle.</summary>
    public int burst;

    public int maxParticles = 256;
    public EmitterShape shape = new();
    public Vector2 lifetime = new(1, 1), speed = new(1, 1), size = new(0.2f, 0.2f);

    /// <summary>In world space.</summary>
    public Vector3 acceleration;

    /// <summary>The rate at which speed decays, per second.</summary>
    public float drag;

    /// <summary>The strength of a wandering push, in metres per second squared.</summary>
    public float turbulence;

    /// <summary>Whether particles move with the entity after they are born.</summary>
    public bool followsEmitter;

    public float timeScale = 1;

    readonly List<Particle> particles = [];
    float owed;
    int cyclesBegun;
    Vector3? lastPosition;

    public int count => particles.Count;

    /// <summary>Seconds since it began to play.</summary>
    public float time { get; private set; }

    public bool isEmitting { get; private set; }

    public bool isPaused { get; private set; }

    public bool isPlaying => isAlive && !isPaused;

    /// <summary>True while it emits or any particle is left.</summary>
    public bool isAlive => isEmitting || count > 0;

    /// <summary>Resumes after a pause; otherwise starts emitting from the beginning, unless it is emitting.</summary>
    public void Play(bool withChildren = true) => Control(withChildren, static each => each.PlayAlone());

    public void Pause(bool withChildren = true) => Control(withChildren, static each => each.isPaused = true);

    /// <summary>The particles that exist live on.</summary>
    public void StopEmitting(bool withChildren = true) =>
        Control(withChildren, static each => each.isEmitting = each.isPaused = false);

    public void Clear(bool withChildren = true) => Control(withChildren, static each => each.particles.Clear());

    public void Emit(int amount) => Emit(amount, behind: default);

    /// <summary>Moves this emitter on by hand, also while it is paused.</summary>
    public void Step(float seconds)
    {
        Age(seconds);
        var behind = (lastPosition ?? transform.position) - transform.position;
        lastPosition = transform.position;
        if (isEmitting) EmitDue(seconds, behind);
    }

    protected override void Enabled()
    {
        base.Enabled();
        if (playsWhenEnabled) PlayAlone();
    }

    protected override void Disabled()
    {
        base.Disabled();
        particles.Clear();
        isEmitting = isPaused = false;
    }

    protected override void LateTick()
    {
        if (isPlaying) Step(Clock.deltaTime * timeScale);
    }

    void Control(bool withChildren, Action<ParticleEmitter> change)
    {
        using var emitters = ScratchList<ParticleEmitter>.Rent();
        if (withChildren) entity.FindAllInChildren(emitters, includeInactive: true);
        else emitters.Add(this);
        foreach (var emitter in emitters) change(emitter);
    }

    void PlayAlone()
    {
        bool continues = isEmitting || (isPaused && count > 0);
        isPaused = false;
        if (continues) return;

        (isEmitting, time, owed, cyclesBegun, lastPosition) = (true, 0, 0, 0, null);
        particles.EnsureCapacity(Math.Clamp((int)(rate * lifetime.Y) + burst + 1, 0, maxParticles));
        const int WarmUpSteps = 20;
        for (int i = 0; startsWarm && i < WarmUpSteps; i++) Step(lifetime.Y / WarmUpSteps);
    }

    void EmitDue(float seconds, Vector3 behind)
    {
        time += seconds;
        float running = time - delay;
        if (running < 0) return;

        int cycle = loops && duration > 0 ? (int)(running / duration) : 0;
        if (cycle >= cyclesBegun) Emit(burst);
        cyclesBegun = cycle + 1;

        float overrun = loops ? 0 : MathF.Max(running - duration, 0);
        owed += rate * MathF.Max(MathF.Min(seconds, running) - overrun, 0) + ratePerMetre * behind.Length();
        Emit((int)owed, behind);
        owed %= 1;
        if (!loops && running >= duration) isEmitting = false;
    }

    /// <summary>
    /// Births are spread over the way back to where the emitter was, so that a fast one leaves no gaps.
    /// </summary>
    void Emit(int amount, Vector3 behind)
    {
        for (int i = 0; i < amount && count < maxParticles; i++)
        {
            var (position, direction) = shape.Pick(transform);
            float scale = followsEmitter ? 1 : transform.worldScale.Y;
            particles.Add(new()
            {
                position = followsEmitter ? position : transform.ToWorldPoint(position) + behind * Rng.value,
                velocity = (followsEmitter ? direction : transform.ToWorldDirection(direction)) * (Pick(speed) * scale),
                lifetime = Pick(lifetime),
                size = Pick(size) * scale,
                seed = Rng.value,
            });
        }

        static float Pick(Vector2 range) => Rng.Range(range.X, range.Y);
    }

    void Age(float seconds)
    {
        var push = (followsEmitter ? transform.ToLocalDirection(acceleration) : acceleration) * seconds;
        float damping = MathF.Exp(-drag * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        int kept = 0;
        foreach (ref var particle in all)
        {
            particle.age += seconds;
            if (particle.age >= particle.lifetime) continue;

            particle.velocity = particle.velocity * damping + push;
            if (turbulence > 0)
            {
                var phases = new Vector3(1.3f, 1.9f, 1.6f) * particle.age + new Vector3(40, 71, 113) * particle.seed;
                particle.velocity += Vector3.Sin(phases) * (turbulence * seconds);
            }

            particle.position += particle.velocity * seconds;
            all[kept++] = particle;
        }

        particles.RemoveRange(kept, count - kept);
    }

    struct Particle
    {
        public Vector3 position, velocity;
        public float age, lifetime, size, seed;
    }
}
