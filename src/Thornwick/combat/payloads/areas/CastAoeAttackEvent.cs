namespace Thornwick;

/// <summary>Where a mob puts an area. Both kinds of cast on a target go to its current one.</summary>
public enum AoeCastingType { CastOnMySelf, CastOnTarget, CastOnMultipleTargets }

/// <summary>Has a mob cast an area attack, or a volley of them.</summary>
public class CastAoeAttackEvent : CastEvent
{
    public AoeAttackCastingAbilityDefBase aoeAttackCastingAbilityDef = null!;
    public AoeCastingType castingType;
    public Vector3 spawnOffset;

    protected override AbilityDef ability => aoeAttackCastingAbilityDef;

    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(aoeAttackCastingAbilityDef, castingType, spawnOffset);
}
