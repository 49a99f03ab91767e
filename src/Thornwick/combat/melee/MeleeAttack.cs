/*
 * Asks the character's IMeleeAttackHandler for a hit test on each late update whose normalized
 * time lies in the trigger window, and has it reset this attack's context when the state exits.
 * TesterOf looks the handler up each time and applies the authority rule, so nothing about a
 * character is stored here, which matters because the component is shared between animators.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Has the character test a hit volume for as long as a window of its animation state lasts.</summary>
public class MeleeAttack : ZuAnimatorComponent
{
    public Range triggerNormalizedTime = new(0, 1);

    /// <summary>Every peer tests, each against the units that it owns. Otherwise only the attacker's does.</summary>
    public bool clientAuthoritative;

    public MeleeAttackDefinition definition = new()
    {
        damage = new DamageSource { baseDamageType = BaseDamageType.Melee, baseDamageMultiplier = 1 },
        allowAttackEffect = true,
        detection = new MeleeAttackDetection
        {
            originOffset = Vector3.up,
            forwardDirection = Vector3.forward,
            radius = new(0, 2),
            yawAngleRange = new(-90, 90),
            heightRange = new(-1, 1),
            widthRange = new(-1, 1),
            lengthRange = new(0, 2),
        },
    };

    public override bool sharedBetweenAnimators => true;

    public override void OnLateUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (deltaTime <= float.Epsilon || TesterOf(animator) is not { } handler) return;

        float now = stateInfo.normalizedTime;
        // A long frame can jump the whole window. With a window of 0.4 to 0.5, a step from 0.35 to
        // 0.55 never lands inside, but 0.5 is below 0.55 and 0.4 is above 0.35, so one test is
        // still made.
        bool steppedOver = triggerNormalizedTime.max < now
            && triggerNormalizedTime.min > AnimatorEvent.CaluclateLastNormalizedTime(stateInfo, deltaTime);
        if (steppedOver || triggerNormalizedTime.Contains(now)) handler.DoMeleeAttack(this);
    }

    public override void OnExitState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime) =>
        TesterOf(animator)?.ResetMeleeAttackContext(this);

    IMeleeAttackHandler? TesterOf(ZuAnimator animator) =>
        animator.GetCachedComponentInParent<IMeleeAttackHandler>() is { } handler
        && (clientAuthoritative || handler.IsMine()) ? handler : null;
}
