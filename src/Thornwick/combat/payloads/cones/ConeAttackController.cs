namespace Thornwick;

/// <summary>A cone attack. It strikes once and goes; its visual lives out its own time.</summary>
public sealed class ConeAttackController : VisualPayloadController<ConeAttackDef, ConeAttackAnimator>
{
    const uint AttackEvent = 0;

    float attackTime;

    public ConeAttackDef coneAttackDef => definition;

    public Vector3 GetAttackOrigin() => attackPose.position;

    public Vector3 GetAttackDirection() => attackPose.direction;

    protected override ConeAttackDef? Lookup(AbilityDatabase abilities, uint id) => abilities.GetConeAttackDef(id);

    protected override void Created() => Listen(AttackEvent, HandleAttack);

    protected override void Begin()
    {
        SpawnVisual(definition.coneAttackObject)?.Setup(definition, caster, target);
        attackTime = Clock.time + definition.attackDelay;
    }

    protected override void Run()
    {
        if (Clock.time <= attackTime) return;

        Announce(AttackEvent);
        DealDamage();
        networkObject.NetworkDestroy();
    }

    void HandleAttack() => visual?.OnAttack();

    void DealDamage()
    {
        if (!caster.IsControlledHere()) return;

        var (origin, facing) = (GetAttackOrigin(), GetAttackDirection());
        using var receivers = HitQuery.ReceiversInSphere(origin, definition.damageRadius, definition.targetLayer);
        foreach (var receiver in receivers)
        {
            float angle = Maths.SignedAngle(facing, (receiver.GetPosition() - origin).flat, Vector3.up);
            if (caster.CanHit(receiver) && definition.damageAngle.Contains(angle)
                && !definition.IsShielded(receiver, origin with { Y = receiver.GetBodyPosition().Y }))
                receiver.TakeDamage(caster, definition, new DamageInfo(origin, facing), 0, playerAbilityDef);
        }
    }
}
