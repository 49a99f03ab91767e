/*
 * Puts a cone attack on the network for a living caster, with the definition, caster, target and
 * skill as its data.
 */
namespace Thornwick;

/// <summary>One cone attack.</summary>
public class ConeAttackCastingAbilityDef : ConeAbilityDef
{
    public ConeAttackDef coneAttackDef = null!;

    protected override DamagingDef mainPayload => coneAttackDef;

    public void Cast(Vector3 conePosition, Vector3 coneDirection, IDamageDealer? caster, IDamageReceiver? target,
        PlayerAbilityDef? playerAbility)
    {
        if (!caster.IsAlive() || caster.IsDead()) return;

        // Flattening the direction keeps the cone level when the aim is up or down.
        PayloadData.Instantiate(
            coneAttackDef.coneAttackControllerAssetID, conePosition, Quaternion.Looking(coneDirection.flat),
            caster, PayloadData.Of(coneAttackDef, caster, target, playerAbility));
    }
}
