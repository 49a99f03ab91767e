/*
 * Starts one visual effect of a cast at the trigger time by mapping the configured type to the
 * matching method of the character's CastingVfxManager. DespawnCastingVFX ends it by the same
 * type.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Shows one of the effects of the cast under way.</summary>
public sealed class SpawnCastingVFX : AnimatorEvent<CastingVfxManager>
{
    public float triggerTime;
    public CastingVfxType castingVfxType;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        CastingVfxManager eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime)
    {
        // Each type has its own method on the manager, and a type outside these four shows
        // nothing.
        switch (castingVfxType)
        {
            case CastingVfxType.Preparation:
                eventReceiver.SpawnCastPreparationVFX();
                break;
            case CastingVfxType.PrepartionMounting:
                eventReceiver.SpawnCastPreparationMountingVFX();
                break;
            case CastingVfxType.Execution:
                eventReceiver.SpawnCastExecutionVFX();
                break;
            case CastingVfxType.ExecutionMounting:
                eventReceiver.SpawnCastExecutionMountingVFX();
                break;
        }
    }
}
