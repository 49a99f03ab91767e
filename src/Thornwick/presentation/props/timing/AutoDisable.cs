/*
 * Plays the particles whenever it is enabled, stops their emission after disableTime, and switches
 * the entity off once particleFadeOutDuration has passed as well. Without emitters there is no
 * fade, and the entity goes off at once.
 */
namespace Thornwick;

/// <summary>
/// Switches its entity off after a while, letting its particles die out first. It knows nothing of pools.
/// </summary>
public sealed class AutoDisable : Behaviour
{
    public float disableTime = 1;
    public float particleFadeOutDuration = 1;

    List<ParticleEmitter> particleSystems = [];
    float elapsed, deactivateTime;
    bool isDeactivateRequested;

    protected override void Created() => particleSystems = FindAllInChildren<ParticleEmitter>(includeInactive: true);

    protected override void Enabled()
    {
        (isDeactivateRequested, elapsed) = (false, 0);
        foreach (var emitter in particleSystems) emitter.Play();
    }

    protected override void Tick()
    {
        elapsed += Clock.deltaTime;
        if (disableTime <= elapsed)
        {
            elapsed = 0;
            Deactivate();
        }

        if (isDeactivateRequested && Clock.time > deactivateTime) entity.isActive = false;
    }

    protected override void Disabled()
    {
        elapsed = disableTime;
        // Disabling just this component also switches off the whole entity.
        entity.isActive = false;
    }

    void Deactivate()
    {
        // The countdown starts over during the fade, so with a disableTime of 1 and a fade of 3,
        // repeated calls would keep pushing the deadline back.
        if (isDeactivateRequested) return;

        isDeactivateRequested = true;
        deactivateTime = Clock.time + particleFadeOutDuration;
        foreach (var emitter in particleSystems) emitter.StopEmitting();
        if (particleSystems.Count == 0) entity.isActive = false;
    }
}
