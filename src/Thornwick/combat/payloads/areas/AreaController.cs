using ItemSystem;

namespace Thornwick;

/// <summary>
/// An area that waits, launches, acts at an interval, ends, and lingers. It acts at most once a frame, only once its
/// next time has passed, and does not make up for what a long frame missed. Only the controller follows the caster:
/// the visual and the area stay.
/// </summary>
public abstract class AreaController<TDef> : VisualPayloadController<TDef, IAbilityAnimator> where TDef : Item
{
    const uint LaunchEvent = 0, EndEvent = 1;

    AreaPlan plan;
    float time, nextPulseTime;

    public IAbilityAnimator? abilityAnimator => visual;
    public bool hasLaunched { get; private set; }
    public bool hasEnded { get; private set; }

    protected abstract AreaPlan PlanOf(TDef def);

    /// <summary>Acts once on those within the area.</summary>
    protected abstract void Pulse();

    protected override void Created()
    {
        Listen(LaunchEvent, () => visual?.Launch());
        Listen(EndEvent, () => visual?.End());
    }

    protected override void Begin()
    {
        plan = PlanOf(definition);
        SpawnVisual(plan.visual)?.Prepare(caster, target, transform.position);
    }

    protected override void Run()
    {
        if (visual?.IsReady() == false) return;

        time += Clock.deltaTime;
        if (time < plan.delay) return;

        if (!hasLaunched)
        {
            hasLaunched = true;
            Announce(LaunchEvent);
        }

        if (!hasEnded) Act();
        if (time >= plan.delay + plan.duration + plan.destroyDelay) networkObject.NetworkDestroy();
    }

    protected override void Follow()
    {
        if (caster == null) return;

        if (plan.followsPosition) transform.position = caster.GetPosition();
        if (plan.followsRotation) transform.rotation = caster.GetRotation();
    }

    protected override void Finish() => visual?.Despawn();

    void Act()
    {
        if (nextPulseTime < time)
        {
            Pulse();
            nextPulseTime = time + plan.interval;
        }

        hasEnded = time >= plan.delay + plan.duration;
        if (hasEnded) Announce(EndEvent);
    }
}
