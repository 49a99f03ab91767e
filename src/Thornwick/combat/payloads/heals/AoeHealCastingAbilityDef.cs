/*
 * Casts an area heal through its definition's plan, and supplies the texts that describe it.
 */
using AssetBundles;
using Thornwick.UI;

namespace Thornwick;

/// <summary>One area heal.</summary>
public class AoeHealCastingAbilityDef : AoeHealAbilityDef
{
    public AoeHealDef aoeHealDef = null!;
    public bool onGround = true;
    public float groundCheckOffset = 2;
    public LayerMask groundLayer = GameLayer.EnvironmentMask;

    public override void LoadAsync(List<ILoadOperation?> results) => aoeHealDef.LoadAsync(results);

    /// <summary>
    /// Null when the heal has no modifiers.
    /// </summary>
    public override CharacterStatusModifierSource? GetMainStatusModifierSource() =>
        aoeHealDef.statusModifierSources.FirstOrDefault();

    /// <summary>
    /// Uses the same two factors as AoeHealController: a multiplier of 1.2 and an enhancement of
    /// 1.5 give 1.8 times the heal. Without a setup the multiplier counts as 1.
    /// </summary>
    public override string GetHealDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        DescriptionHelper.ToDescription(
        aoeHealDef.heal, (abilitySetup?.abilityModifier.healMultiplier ?? 1) * enhancement, aoeHealDef.healInterval);

    public override string GetRadiusDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        MetresText(aoeHealDef.healRadius);

    public override string GetDurationDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        SecondsText(aoeHealDef.keepHealDuration);

    /// <summary>
    /// The ground is checked only if the definition asks for it and the call does not waive it;
    /// either one can turn the check off.
    /// </summary>
    public void Cast(Vector3 aoePosition, Vector3 aoeDirection, IUnit caster, IUnit? target, bool dontCheckGround,
        PlayerAbilityDef? playerAbility) => aoeHealDef.plan.Cast(aoePosition, aoeDirection, caster,
        GroundCheck.If(onGround && !dontCheckGround, groundCheckOffset, groundLayer),
        PayloadData.Of(aoeHealDef, caster, target, playerAbility));
}
