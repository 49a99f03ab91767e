/*
 * Lets a mob's animation cast an ability: when the event triggers, OnTrigger drops the animator's
 * details and passes only the caster to the subclass's Cast. LoadAsync gathers the ability's
 * loads, and adds none while ability is null.
 */
using AssetBundles;
using ZuAnimation;

namespace Thornwick;

/// <summary>The moment in a mob's animation at which it casts an ability.</summary>
public abstract class CastEvent : AnimatorEvent<IAbilityCaster>, IPreloadableComponent
{
    public float triggerTime;

    protected abstract AbilityDef? ability { get; }

    public override float GetTriggerTime() => triggerTime;

    public void LoadAsync(List<ILoadOperation?> result) => ability?.LoadAsync(result);

    public sealed override void OnTrigger(IAbilityCaster eventReceiver, ZuAnimator animator,
        ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime) => Cast(eventReceiver);

    protected abstract void Cast(IAbilityCaster caster);

    /// <summary>
    /// Null if the caster has no target provider, the provider has no target, or the target cannot
    /// receive damage.
    /// </summary>
    protected static IDamageReceiver? TargetOf(IAbilityCaster caster) =>
        caster.GetTargetInfoProvider().OrNull()?.GetCurrentTarget().OrNull() as IDamageReceiver;
}
