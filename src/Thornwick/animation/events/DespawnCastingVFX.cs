/*
 * Ends one visual effect of a cast at the trigger time by mapping the configured type to the
 * matching method of the character's CastingVfxManager. It is the counterpart of SpawnCastingVFX,
 * which uses the same four types.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Removes one of the effects of the cast under way.</summary>
public sealed class DespawnCastingVFX : AnimatorEvent<CastingVfxManager>
{
    public float triggerTime;
    public CastingVfxType castingVfxType;
    public bool despawnImmediately;

    public override float GetTriggerTime() => triggerTime;

    public override void OnTrigger(
        CastingVfxManager eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo,
        bool isCurrentState, int layerIndex, float deltaTime) =>
        Despawn(eventReceiver, castingVfxType, despawnImmediately);

    /// <summary>
    /// Needs no event instance, so other code in the assembly can remove an effect through the same
    /// mapping. A type outside the four cases removes nothing, and a new type needs a case both
    /// here and in SpawnCastingVFX.
    /// </summary>
    internal static void Despawn(CastingVfxManager manager, CastingVfxType type, bool immediately)
    {
        switch (type)
        {
            case CastingVfxType.Preparation:
                manager.DespawnCastPreparationVFX(immediately);
                break;
            case CastingVfxType.PrepartionMounting:
                manager.DespawnCastPreparationMountingVFX(immediately);
                break;
            case CastingVfxType.Execution:
                manager.DespawnCastExecutionVFX(immediately);
                break;
            case CastingVfxType.ExecutionMounting:
                manager.DespawnCastExecutionMountingVFX(immediately);
                break;
        }
    }
}
