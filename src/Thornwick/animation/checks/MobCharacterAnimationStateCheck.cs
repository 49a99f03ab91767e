/*
 * Adds a mob's questions to the shared ones. Turning and abilities need a settled state, so
 * neither may begin during a transition on layer 0. The sets whose names begin with avoid or
 * notAllowed work the other way round: being in them refuses.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>The checks of a mob, which also turns on the spot and uses abilities.</summary>
public class MobCharacterAnimationStateCheck : CharacterAnimationStateCheck
{
    public ZuAnimatorStatesProxy allowedToTurnStates = new();
    public ZuAnimatorStatesProxy allowedToUseAbilityStates = new();
    public ZuAnimatorStatesProxy avoidToSwitchTargetStates = new();
    public ZuAnimatorStatesProxy notAllowedToPlayAdditiveGetHurtAnimStates = new();
    public ZuAnimatorStatesProxy notAllowedToAimStates = new();

    public virtual float GetAvoidAimWeight() => notAllowedToAimStates.GetWeight(animator);

    public virtual bool IsTurning(bool strict = false) => animator.CheckTag(Hash.Turning, 0, strict);

    public virtual bool IsTurning(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.Turning, 0, out weight, strict);

    public virtual bool CanTurn() => IsSettledIn(allowedToTurnStates);

    public virtual bool CanUseAbility() => IsSettledIn(allowedToUseAbilityStates);

    public virtual bool IsTargetSwitchAvoided() => IsWithin(avoidToSwitchTargetStates);

    /// <summary>
    /// A refusal needs both ends of a transition in the set, so a blend with one end outside it
    /// already allows the additive animation.
    /// </summary>
    public virtual bool CanPlayAdditiveGetHurt() => !IsWithin(notAllowedToPlayAdditiveGetHurtAnimStates);
}
