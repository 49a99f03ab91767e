/*
 * Casts a single area attack by handing the point, direction and optional ground check to the plan
 * of its AoeAttackDef, which creates the area. The radius shown while aiming is the damage radius
 * itself.
 */
namespace Thornwick;

/// <summary>One area attack.</summary>
public class AoeAttackCastingAbilityDef : AoeAttackCastingAbilityDefBase
{
    public AoeAttackDef aoeAttackDef = null!;

    protected override DamagingDef mainPayload => aoeAttackDef;

    public override float GetAoeRadius() => aoeAttackDef.damageRadius;

    public override void Cast(Vector3 aoePosition, Vector3 aoeDirection, IDamageDealer caster, IDamageReceiver? target,
        bool dontCheckGround, PlayerAbilityDef? playerAbility) =>
        aoeAttackDef.plan.Cast(aoePosition, aoeDirection, caster, GroundFor(dontCheckGround),
            PayloadData.Of(aoeAttackDef, caster, target, playerAbility));
}
