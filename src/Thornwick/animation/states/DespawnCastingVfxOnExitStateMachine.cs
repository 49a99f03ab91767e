using ZuAnimation;

namespace Thornwick;

/// <summary>Removes a casting effect when its machine, or one nested in it, is left.</summary>
public sealed class DespawnCastingVfxOnExitStateMachine : ZuAnimatorComponent
{
    public CastingVfxType castingVfxType;
    public bool despawnImmediately;

    public override void OnExitStateMachine(
        ZuAnimator animator, int stateMachinePathHash, int layerIndex, float deltaTime)
    {
        if (animator.GetCachedComponentInParent<CastingVfxManager>() is { } manager)
            DespawnCastingVFX.Despawn(manager, castingVfxType, despawnImmediately);
    }
}
