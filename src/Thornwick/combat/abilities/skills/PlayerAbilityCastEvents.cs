using ZuAnimation;
using ZuFsm;

namespace Thornwick;

/// <summary>The moment at which the animation of a standing cast hands over to the skill.</summary>
[ZuFsmComponentMenu("Logic/Player Ability Static Cast Event")]
public sealed class PlayerAbilityStaticCastEvent : AnimatorEvent<IPlayerAbilityCaster>
{
    public float triggerTime = 0.5f;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(IPlayerAbilityCaster eventReceiver, ZuAnimator animator,
        ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime) =>
        eventReceiver.ExecuteStaticCast();
}

/// <summary>The moment at which the animation of a moving cast hands over to the skill.</summary>
[ZuFsmComponentMenu("Logic/Player Ability Dynamic Cast Event")]
public sealed class PlayerAbilityDynamicCastEvent : AnimatorEvent<IPlayerAbilityCaster>
{
    public float triggerTime = 0.5f;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(IPlayerAbilityCaster eventReceiver, ZuAnimator animator,
        ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime) =>
        eventReceiver.ExecuteDynamicCast();
}
