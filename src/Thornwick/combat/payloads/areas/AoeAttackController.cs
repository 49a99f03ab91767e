namespace Thornwick;

/// <summary>
/// An area attack, run by its caster's peer: it waits, launches, hits at an interval, ends, and lingers. It hits at
/// most once a frame, only once its next time has passed, and does not make up for what a long frame missed. Only the
/// controller follows the caster: the visual, and so the area, stay.
/// </summary>
public sealed class AoeAttackController : VisualPayloadController<AoeAttackDef, IAbilityAnimator>
{
    const uint LaunchEvent = 0, EndEvent = 1;

    /// <summary>The query of every area attack writes here.</summary>
    static readonly Collider?[] overlapSphereResult = new Collider?[HitQuery.AreaLimit];

    float startAttackTime, endAttackTime, nextAttackTime, destroyTime, time;

    public AoeAttackDef aoeAttackDef => definition;
    public IAbilityAnimator? abilityAnimator => visual;
    public bool attackLaunched { get; private set; }
    public bool attackEnded { get; private set; }

    protected override AoeAttackDef? Lookup(AbilityDatabase abilities, uint id) => abilities.GetAoeAttackDef(id);

    protected override void Created()
    {
        Listen(LaunchEvent, HandleAttackLanuch);
        Listen(EndEvent, HandleAttackEnd);
    }

    protected override void Begin()
    {
        SpawnVisual(definition.aoeAttackObject)?.Prepare(caster, target, transform.position);
        nextAttackTime = 0;
        startAttackTime = definition.attackDelay;
        endAttackTime = definition.attackDelay + definition.keepAttackDuration;
        destroyTime = endAttackTime + definition.destroyDelay;
    }

    protected override void Run() => Attack();

    protected override void Follow()
    {
        if (caster == null) return;

        if (definition.followCasterPosition) transform.position = caster.GetPosition();
        if (definition.followCasterRotation) transform.rotation = caster.GetRotation();
    }

    protected override void Finish() => visual?.Despawn();

    void Attack()
    {
        if (visual?.IsReady() == false) return;

        time += Clock.deltaTime;
        if (time < startAttackTime) return;

        if (!attackLaunched) LaunchAttack();
        if (!attackEnded && nextAttackTime < time)
        {
            DealDamage();
            nextAttackTime = time + definition.attackInterval;
        }

        if (endAttackTime <= time && !attackEnded) EndAttack();
        if (time >= destroyTime) networkObject.NetworkDestroy();
    }

    void LaunchAttack()
    {
        Announce(LaunchEvent);
        attackLaunched = true;
    }

    void EndAttack()
    {
        Announce(EndEvent);
        attackEnded = true;
    }

    void HandleAttackLanuch() => visual?.Launch();

    void HandleAttackEnd() => visual?.End();

    /// <summary>No wall shields a receiver, and one with two colliders inside is hit twice.</summary>
    void DealDamage()
    {
        if (!caster.IsControlledHere()) return;

        using var receivers = HitQuery.ReceiversInSphere(
            attackPose.position, definition.damageRadius, definition.targetLayer, overlapSphereResult);
        foreach (var receiver in receivers)
        {
            if (caster.CanHit(receiver)) DoDealDamage(caster, receiver);
        }
    }

    /// <summary>The hit comes from the area's centre, along the visual's forward.</summary>
    void DoDealDamage(IDamageDealer? caster, IDamageReceiver? receiver)
    {
        if (caster == null || receiver == null) return;

        receiver.TakeDamage(caster, definition, attackPose, 0, playerAbilityDef);
    }
}
