/*
 * Hands a mob's missile ability to its caster, aimed by turning plain forward through angleOffset
 * and paired with whatever target TargetOf finds. The two events differ in the type of ability
 * they pass on, which settles whether one missile or a group leaves.
 */
namespace Thornwick;

/// <summary>Has a mob launch a missile at its target.</summary>
public class CastGuideMissileEvent : CastEvent
{
    public GuidedMissileCastingAbilityDef guidedMissileCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public Vector3 angleOffset;

    protected override AbilityDef ability => guidedMissileCastingAbilityDef;

    /// <summary>
    /// With angleOffset at zero the direction stays Vector3.forward; the target travels separately
    /// as the last argument.
    /// </summary>
    protected override void Cast(IAbilityCaster caster) => caster.Cast(guidedMissileCastingAbilityDef, originOffset,
        Quaternion.Euler(angleOffset) * Vector3.forward, false, TargetOf(caster));
}

/// <summary>Has a mob launch several missiles at its target.</summary>
public class CastMultipleGuideMissileEvent : CastEvent
{
    public MultipleGuidedMissileCastingAbilityDef multipleGuidedMissileCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public Vector3 angleOffset;

    protected override AbilityDef ability => multipleGuidedMissileCastingAbilityDef;

    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(multipleGuidedMissileCastingAbilityDef, originOffset,
        Quaternion.Euler(angleOffset) * Vector3.forward, false, TargetOf(caster));
}
