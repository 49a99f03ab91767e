/*
 * Passes a cast on to InstantAttackManager, which ignores it unless this peer controls the caster.
 */
namespace Thornwick;

/// <summary>One hit-scan attack.</summary>
public class InstantAttackCastingAbilityDef : InstantAttackAbilityDef, IRayCastAbilityDef
{
    public InstantAttackDef instantAttackDef = null!;

    protected override DamagingDef mainPayload => instantAttackDef;

    /// <summary>
    /// A living target replaces the ray's direction but not its origin.
    /// </summary>
    public void Cast(Ray castRay, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? playerAbility) =>
        InstantAttackManager.instance.OrNull()?.CreateInstantAttack(
            caster, instantAttackDef, castRay.origin, castRay.direction, target, playerAbility);
}
