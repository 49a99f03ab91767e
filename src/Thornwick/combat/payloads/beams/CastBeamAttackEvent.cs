namespace Thornwick;

/// <summary>Has a mob fire a beam in a direction of its own frame.</summary>
public class CastBeamAttackEvent : CastEvent
{
    public BeamAttackCastingAbilityDef beamAttackCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public Vector3 direction = Vector3.forward;

    protected override AbilityDef ability => beamAttackCastingAbilityDef;

    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(beamAttackCastingAbilityDef, originOffset, direction, false, null);
}
