/*
 * Answers questions about layer 0 of one animator in two ways: by the tag of its state, and by
 * membership in configurable sets of states. Setup, or the animator property, must supply the
 * animator before the first question, since the answers are read from it afresh on each call. The
 * protected helpers differ in how they treat a transition: Touches accepts either end, IsWithin
 * needs both, and IsSettledIn refuses a transition altogether. Subclasses choose among them
 * according to how early or late an action may begin.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Asks an animator what its character is doing and may do. An empty set of states allows nothing.</summary>
public class CharacterAnimationStateCheck
{
    /// <summary>
    /// These sets hold the states that permit an action beyond those recognised by tag. Movement
    /// and getting hurt have no tag to fall back on, so they depend on their sets alone.
    /// </summary>
    public ZuAnimatorStatesProxy allowedToMoveStates = new();
    public ZuAnimatorStatesProxy allowedToSprintStates = new();
    public ZuAnimatorStatesProxy allowedToRotateTowardMoveDirectionStates = new();
    public ZuAnimatorStatesProxy allowedToGetHurtStates = new();

    public ZuAnimator animator { get; set; } = null!;

    /// <summary>
    /// An override must call this or set the animator itself, or the checks have nothing to read.
    /// </summary>
    public virtual void Setup(ZuAnimator animator) => this.animator = animator;

    public virtual bool IsInIdle(bool strict = false) => animator.CheckTag(Hash.Idle, 0, strict);

    public virtual bool IsInLocomotion(bool strict = false) => animator.CheckTag(Hash.Locomotion, 0, strict);

    /// <summary>
    /// Same test as the overload above, but also hands back the weight the animator reports for the
    /// tag, for callers that scale something by it.
    /// </summary>
    public virtual bool IsInLocomotion(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.Locomotion, 0, out weight, strict);

    public virtual bool IsMeleeAttacking(bool strict = false) => animator.CheckTag(Hash.MeleeAttack, 0, strict);

    public virtual bool IsMeleeAttacking(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.MeleeAttack, 0, out weight, strict);

    public virtual bool IsSprinting(bool strict = false) => animator.CheckTag(Hash.Sprinting, 0, strict);

    public virtual bool IsSprinting(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.Sprinting, 0, out weight, strict);

    public virtual bool IsDashing(bool strict = false) => animator.CheckTag(Hash.Dashing, 0, strict);

    public virtual bool IsDashing(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.Dashing, 0, out weight, strict);

    public virtual bool IsKnockedOff(bool strict = false) => animator.CheckTag(Hash.KnockedOff, 0, strict);

    public virtual bool IsKnockedOff(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.KnockedOff, 0, out weight, strict);

    public virtual bool IsKnockedDown(bool strict = false) => animator.CheckTag(Hash.KnockedDown, 0, strict);

    public virtual bool IsKnockedDown(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.KnockedDown, 0, out weight, strict);

    public virtual bool IsBraking(bool strict = false) => animator.CheckTag(Hash.Braking, 0, strict);

    public virtual bool IsBraking(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.Braking, 0, out weight, strict);

    public virtual bool IsGettingHUrt(bool strict = false) => animator.CheckTag(Hash.GetHurt, 0, strict);

    public virtual bool IsGettingHUrt(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.GetHurt, 0, out weight, strict);

    public virtual bool IsDead(bool strict = false) => animator.CheckTag(Hash.Die, 0, strict);

    public virtual bool IsDead(out float weight, bool strict = false) =>
        animator.CheckTag(Hash.Die, 0, out weight, strict);

    public virtual bool CanMove() => Touches(allowedToMoveStates);

    /// <summary>
    /// Locomotion and sprinting permit this by tag, so the set need list just the additional
    /// states. The tag checks are virtual, so overriding one of them changes this answer too.
    /// </summary>
    public virtual bool CanRotateTowardMoveDirection() =>
        IsInLocomotion() || IsSprinting() || Touches(allowedToRotateTowardMoveDirectionStates);

    /// <summary>
    /// A character already sprinting may go on even if its sprint state is missing from the set.
    /// </summary>
    public virtual bool CanSprint() => IsSprinting() || Touches(allowedToSprintStates);

    public virtual bool CanGetHurt() => Touches(allowedToGetHurtStates);

    /// <summary>Layer 0 is in the set, or either end of its transition is.</summary>
    protected bool Touches(ZuAnimatorStatesProxy states) => states.IsPlaying(animator, 0, includeTransition: true);

    /// <summary>Layer 0 is in the set, or both ends of its transition are.</summary>
    protected bool IsWithin(ZuAnimatorStatesProxy states) => states.IsPlaying(animator, 0);

    /// <summary>
    /// Stricter than IsWithin: while layer 0 blends from one listed state to another, IsWithin is
    /// true but this stays false until the blend has ended.
    /// </summary>
    protected bool IsSettledIn(ZuAnimatorStatesProxy states) => !animator.IsInTransition(0) && IsWithin(states);
}
