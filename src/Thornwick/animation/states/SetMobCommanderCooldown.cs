/*
 * On state entry, triggers the chase cooldown of the commander found from the animator, and does
 * nothing when there is none.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Delays a mob's next chase when the state is entered.</summary>
public sealed class SetMobCommanderCooldown : ZuAnimatorComponent
{
    public CooldownType cooldownType;
    public Range cooldown = new(2, 3);

    public enum CooldownType
    {
        chaseCommandCooldown,
    }

    public override bool sharedBetweenAnimators => true;

    public override void OnEnterState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        // A value added to the enum needs its own branch here, since an unmatched type has no
        // effect.
        if (cooldownType == CooldownType.chaseCommandCooldown)
            animator.GetCachedComponentInParent<MobCharacterCommander>()?.chaseCommandCooldown.Trigger(cooldown);
    }
}
