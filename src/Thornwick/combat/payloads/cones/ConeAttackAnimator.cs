namespace Thornwick;

/// <summary>
/// The visual of a cone, which can stay on its caster and turn after the target. The strike goes where it does.
/// </summary>
public class ConeAttackAnimator : GeneralAbilityAnimator
{
    ConeAttackDef? coneAttackDef;
    IUnit? caster, target;

    public void Setup(ConeAttackDef def, IUnit? caster, IUnit? target) =>
        (coneAttackDef, this.caster, this.target) = (def, caster, target);

    public virtual void OnAttack()
    {
    }

    protected override void LateTick()
    {
        base.LateTick();
        if (coneAttackDef == null) return;

        if (coneAttackDef.attachToCaster && caster.IsAlive()) transform.position = caster.GetPosition();
        if (coneAttackDef.rotateTowardTargetSpeed > 0 && target.IsAlive())
        {
            var facing = Quaternion.Looking(target.GetPosition() - transform.position);
            transform.rotation = Maths.TurnTowards(transform.rotation, facing, coneAttackDef.rotateTowardTargetSpeed);
        }
    }
}
