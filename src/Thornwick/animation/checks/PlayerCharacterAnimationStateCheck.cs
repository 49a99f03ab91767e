/*
 * Adds a hero's questions, which span two layers: the body's state on layer 0, and reloading or
 * casting on the move on the upper body action layer. Most permissions first ask the action layer
 * whether the hero is busy and then test a set of layer 0 states. Jumping and dashing need a
 * settled state, the casts and reloading accept a transition within their set, and aiming and air
 * movement accept either end of one.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>The checks of a hero, who also jumps, dashes, aims, reloads and casts.</summary>
public class PlayerCharacterAnimationStateCheck : CharacterAnimationStateCheck
{
    public ZuAnimatorStatesProxy allowedToJumpStates = new();
    public ZuAnimatorStatesProxy allowedToAirMoveStates = new();
    public ZuAnimatorStatesProxy allowedToDashStates = new();
    public ZuAnimatorStatesProxy focusOnTargetStates = new();
    public ZuAnimatorLayerProxy aimingLayer = new();
    public ZuAnimatorStatesProxy aimableStates = new();
    public ZuAnimatorStatesProxy canStartStaticCastStates = new();
    public ZuAnimatorStatesProxy canStartDynamicCastStates = new();
    public bool hasRecoil = true;
    public ZuAnimatorLayerProxy recoilLayer = new();
    public bool hasSideRecoil;
    public ZuAnimatorLayerProxy sideRecoilLayer = new();
    public ZuAnimatorLayerProxy upperBodyActionLayer = new();
    public ZuAnimatorLayerProxy fullBodyIdleActionLayer = new();
    public ZuAnimatorStatesProxy fullBodyIdleStates = new();
    public ZuAnimatorStatesProxy fullBodyIdleActionStates = new();
    public ZuAnimatorStatesProxy allowedToReloadStates = new();
    public ZuAnimatorStatesProxy forbiddenToReloadStates = new();
    public ZuAnimatorStatesProxy forbiddenToDynamicCastStates = new();
    public ZuAnimatorStatesProxy weaponNotReadyToCastStates = new();
    public ZuAnimatorStatesProxy airStayStates = new();

    /// <summary>
    /// Looked up through the proxy on each use, so it follows whichever animator is set at the
    /// time.
    /// </summary>
    int actionLayer => upperBodyActionLayer.GetLayerIndex(animator);
    /// <summary>
    /// Both phases of such a cast play on the action layer, so a test of layer 0 alone would miss
    /// them.
    /// </summary>
    bool isCastingOnTheMove => IsDynamicCasting() || IsDynamicExecutingCast();
    /// <summary>
    /// Blocks sprinting, aiming, reloading and the start of either kind of cast. Static casts are
    /// not included; they play on layer 0, where the state sets decide.
    /// </summary>
    bool isBusy => IsReloading() || isCastingOnTheMove;

    public virtual bool IsStaticCasting(bool strict = false) => animator.CheckTag(Hash.StaticCasting, 0, strict);

    public virtual bool IsStaticCasting(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.StaticCasting, 0, out weight, strict);

    public virtual bool IsStaticExecutingCast(bool strict = false) =>
        animator.CheckTag(Hash.StaticExecutingCast, 0, strict);

    public virtual bool IsStaticExecutingCast(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.StaticExecutingCast, 0, out weight, strict);

    public virtual bool IsDynamicCasting(bool strict = false) =>
        animator.CheckTag(Hash.DynamicCasting, actionLayer, strict);

    public virtual bool IsDynamicCasting(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.DynamicCasting, actionLayer, out weight, strict);

    public virtual bool IsDynamicExecutingCast(bool strict = false) =>
        animator.CheckTag(Hash.DynamicExecutingCast, actionLayer, strict);

    public virtual bool IsDynamicExecutingCast(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.DynamicExecutingCast, actionLayer, out weight, strict);

    public virtual bool IsReloading(bool strict = false) => animator.CheckTag(Hash.Reloading, actionLayer, strict);

    public virtual bool IsReloading(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.Reloading, actionLayer, out weight, strict);

    public virtual bool IsFullBodyIdling(bool strict = false) => IsFullBodyIdling(out _, strict);

    /// <summary>
    /// Multiplies the weight of the idle states on layer 0 by that of the idle action states, so
    /// both must be playing. Weights of 0.5 and 0.4 give 0.2 and true; if either is 0 the result is
    /// 0 and false.
    /// </summary>
    public virtual bool IsFullBodyIdling(out float weight, bool strict = false) =>
        (weight = fullBodyIdleStates.GetWeight(animator, 0) * fullBodyIdleActionStates.GetWeight(animator)) > 0;

    /// <summary>
    /// By default just the destination state counts, so the answer turns true as soon as a
    /// transition into the set begins and false as soon as one leads out. With orLeaving, the state
    /// being left counts as well, and the answer stays true until that blend ends.
    /// </summary>
    public virtual bool IsAirStaying(bool orLeaving = false) => orLeaving
        ? airStayStates.IsPlaying(animator, includeTransition: true)
        : airStayStates.Contains(animator.GetDestinationStateInfo(0).statePathHash);

    public virtual bool CanAirMove() => Touches(allowedToAirMoveStates);

    /// <summary>
    /// Being busy overrides even the sprint tag, so a hero who starts to reload in mid-sprint may
    /// no longer sprint.
    /// </summary>
    public override bool CanSprint() => !isBusy && base.CanSprint();

    public virtual bool CanJump() => IsSettledIn(allowedToJumpStates);

    public virtual bool CanStartStaticCast() => !isBusy && IsWithin(canStartStaticCastStates);

    /// <summary>
    /// Does not consult forbiddenToDynamicCastStates; a caller that needs that rule must ask
    /// ForbidToDynamicCast as well. CanReload and ForbidToReload are separate in the same way.
    /// </summary>
    public virtual bool CanStartDynamicCast() => !isBusy && IsWithin(canStartDynamicCastStates);

    public virtual bool CanAim() => !isBusy && Touches(aimableStates);

    /// <summary>
    /// Tests casting on the move instead of isBusy, so a reload does not prevent a dash.
    /// </summary>
    public virtual bool CanDash() => !isCastingOnTheMove && IsSettledIn(allowedToDashStates);

    public virtual bool CanReload() => !isBusy && IsWithin(allowedToReloadStates);

    /// <summary>
    /// Touches makes this refusal broad: it holds from the start of a transition into a forbidden
    /// state until the end of the one out of it.
    /// </summary>
    public virtual bool ForbidToDynamicCast() => Touches(forbiddenToDynamicCastStates);

    public virtual bool ForbidToReload() => Touches(forbiddenToReloadStates);

    public virtual bool IsFocusingOnTarget() => focusOnTargetStates.GetWeight(animator) > 0;

    public virtual float GetAimableWeight() => aimableStates.GetWeight(animator);

    /// <summary>
    /// Needs two things: no state from the not-ready set at either end of a transition, and the
    /// aiming layer at full weight. Subtracting float.Epsilon from 1 still gives 1 in single
    /// precision, so a layer at 0.999 is not ready yet.
    /// </summary>
    public virtual bool IsWeaponCastReady() =>
        !weaponNotReadyToCastStates.IsPlaying(animator, includeTransition: true)
        && animator.GetLayerWeight(aimingLayer.GetLayerIndex(animator)) >= 1 - float.Epsilon;
}
