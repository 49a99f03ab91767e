/*
 * Fires one beam by creating its controller over the network, with all that the peers need to set
 * it up packed into the instantiation data.
 */
namespace Thornwick;

/// <summary>One beam attack.</summary>
public class BeamAttackCastingAbilityDef : BeamAbilityDef
{
    public BeamAttackDef beamAttackDef = null!;

    protected override DamagingDef mainPayload => beamAttackDef;

    public override string GetDurationDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        SecondsText(beamAttackDef.attackDuration);

    public void Cast(Vector3 beamPosition, Vector3 beamDirection, IDamageDealer caster, IDamageReceiver? target,
        PlayerAbilityDef? playerAbility)
    {
        // BeamAttackController.ReadCast matches the last three by type and order. The aim travels
        // here because the object itself is created with an identity rotation.
        object[] data =
        [
            beamAttackDef.id, Combatants.IdOf(caster), Combatants.IdOf(target), Quaternion.Looking(beamDirection),
            PayloadData.SkillValue(playerAbility),
        ];
        PayloadData.Instantiate(
            beamAttackDef.beamAttackControllerAssetID, beamPosition, Quaternion.Identity, caster, data);
    }
}
