/*
 * Compares each animator layer's weight and current state with those noted at the previous
 * CheckChange call, and notes the new ones. Asking therefore changes the answer to the next
 * question, so two users need a checker each.
 */
namespace ZuAnimation.GroupBlender;

/// <summary>Tells whether any layer is in a transition, or has changed state or weight since the last asking.</summary>
public sealed class ZuAnimatorStateChangeCheck(ZuAnimator animator)
{
    const float NoticeableWeight = 0.005f;

    readonly ZuAnimator animator = animator;
    readonly LayerInfo[] lastLayerInfos = new LayerInfo[animator.layerCount];
    readonly int layerCount = animator.layerCount;

    public bool CheckChange()
    {
        bool hasChanged = false;
        for (int i = 0; i < layerCount; i++)
        {
            LayerInfo last = lastLayerInfos[i];
            var now = lastLayerInfos[i] =
                new(animator.GetShownLayerWeight(i), animator.GetCurrentAnimatorStateInfo(i).statePathHash);
            // A running transition always counts, because its weights move while the current
            // state's hash stays the same. The loop has no early exit, so the notes of the later
            // layers are renewed too.
            hasChanged |= animator.IsInTransition(i) || now.fullPathHash != last.fullPathHash
                || MathF.Abs(now.layerWeight - last.layerWeight) > NoticeableWeight;
        }

        return hasChanged;
    }

    readonly record struct LayerInfo(float layerWeight, int fullPathHash);
}
