/*
 * Runs one cone attack from its visual to its strike. Begin spawns the visual and sets the time of
 * the strike, and Run calls Attack once that time has passed. Attack announces the strike so that
 * the visual can react, deals the damage on the caster's peer, and destroys the network object.
 */
namespace Thornwick;

/// <summary>A cone attack. It strikes once and goes; its visual lives out its own time.</summary>
public sealed class ConeAttackController : VisualPayloadController<ConeAttackDef, ConeAttackAnimator>
{
    const uint AttackEvent = 0;

    /// <summary>The query of every cone writes here.</summary>
    static readonly Collider?[] overlapSphereResult = new Collider?[HitQuery.AreaLimit];

    float attackTime;
    bool attacked;

    public ConeAttackDef coneAttackDef => definition;
    public ConeAttackAnimator? coneAttackAnimator => visual;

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
        if (Clock.time > attackTime) Attack();
    }

    void Attack()
    {
        // Keeps the strike single if Run comes round again after the object was told to go.
        if (attacked) return;

        Announce(AttackEvent);
        DealDamage();
        networkObject.NetworkDestroy();
        attacked = true;
    }

    void HandleAttack() => visual?.OnAttack();

    void DealDamage()
    {
        if (!caster.IsControlledHere()) return;

        var (origin, facing) = (GetAttackOrigin(), GetAttackDirection());
        using var receivers = HitQuery.ReceiversInSphere(
            origin, definition.damageRadius, definition.targetLayer, overlapSphereResult);
        foreach (var receiver in receivers)
        {
            // The facing may be tilted toward a high target; the direction to the receiver is always level.
            float angle = Maths.SignedAngle(facing, (receiver.GetPosition() - origin).flat, Vector3.up);
            // With the default range, a receiver 45 degrees to the right is hit and one directly
            // behind is not. The shield check starts at the height of the receiver's body, not at
            // the cone's own.
            if (caster.CanHit(receiver) && definition.damageAngle.Contains(angle)
                && !definition.IsShielded(receiver, origin with { Y = receiver.GetBodyPosition().Y }))
                DoDealDamage(caster, receiver);
        }
    }

    void DoDealDamage(IDamageDealer? caster, IDamageReceiver? receiver)
    {
        if (caster == null || receiver == null) return;

        // Each receiver gets the cone's own origin and facing, where a bomb's damage points from
        // the bomb to the receiver.
        receiver.TakeDamage(
            caster, definition, new DamageInfo(GetAttackOrigin(), GetAttackDirection()), 0, playerAbilityDef);
    }
}
