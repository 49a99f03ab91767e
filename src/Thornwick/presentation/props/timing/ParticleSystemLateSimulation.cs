namespace Thornwick;

/// <summary>Steps the emitters below it by hand, late in the frame.</summary>
public sealed class ParticleSystemLateSimulation : Behaviour
{
    readonly List<ParticleEmitter> particleSystems = [];

    protected override void Enabled()
    {
        particleSystems.Clear();
        entity.FindAllInChildren(particleSystems);
        foreach (var emitter in particleSystems) emitter.Pause(withChildren: false);
    }

    protected override void LateTick()
    {
        foreach (var emitter in particleSystems)
        {
            // An emitter that was enabled after this, or played since, would otherwise step itself as well.
            emitter.Pause(withChildren: false);
            emitter.Step(Clock.deltaTime);
        }
    }
}
