namespace Thornwick;

/// <summary>Moves colliders to their transforms once before a physics step, rather than before every query.</summary>
public sealed class PhysicsSyncTransforms : Behaviour
{
    bool syncTransformsPended;

    protected override void Enabled() => Physics.catchesUpBeforeQueries = false;

    protected override void Disabled() => Physics.catchesUpBeforeQueries = true;

    protected override void LateTick() => syncTransformsPended = true;

    protected override void PhysicsTick()
    {
        if (Physics.catchesUpBeforeQueries || !syncTransformsPended) return;

        Physics.CatchUp();
        syncTransformsPended = false;
    }
}
