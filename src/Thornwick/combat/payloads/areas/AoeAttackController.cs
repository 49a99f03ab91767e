namespace Thornwick;

/// <summary>An area attack, run by its caster's peer.</summary>
public sealed class AoeAttackController : AreaController<AoeAttackDef>
{
    public AoeAttackDef aoeAttackDef => definition;

    protected override AoeAttackDef? Lookup(AbilityDatabase abilities, uint id) => abilities.GetAoeAttackDef(id);

    protected override AreaPlan PlanOf(AoeAttackDef def) => def.plan;

    protected override void Pulse() => DealDamage();

    void DealDamage()
    {
        if (!caster.IsControlledHere()) return;

        var pose = attackPose;
        using var receivers = HitQuery.ReceiversInSphere(
            pose.position, definition.damageRadius, definition.targetLayer);
        foreach (var receiver in receivers)
        {
            if (caster.CanHit(receiver)) receiver.TakeDamage(caster, definition, pose, 0, playerAbilityDef);
        }
    }
}
