namespace ZuAnimation;

public static class AnimatorExtensions
{
    /// <summary>
    /// Whether the layer plays a state with the tag. A strict check refuses a state that is being left.
    /// </summary>
    public static bool CheckTag(
        this ZuAnimator animator, int tagHash, int layerIndex, out float weight, bool strict = false)
    {
        bool isCurrent = animator.GetCurrentAnimatorStateInfo(layerIndex).tagHash == tagHash;
        if (!animator.IsInTransition(layerIndex))
        {
            weight = isCurrent ? 1 : 0;
            return isCurrent;
        }

        bool isNext = animator.GetNextAnimatorStateInfo(layerIndex).tagHash == tagHash;
        if (isCurrent && isNext)
        {
            weight = 1;
            return true;
        }

        weight = animator.GetAnimatorTransitionInfo(layerIndex).ShareOf(isCurrent, isNext);
        return isNext || (isCurrent && !strict);
    }

    public static bool CheckTag(this ZuAnimator animator, int tagHash, int layerIndex, bool strict = false) =>
        animator.CheckTag(tagHash, layerIndex, out _, strict);

    /// <summary>The next state during a transition, and otherwise the current one.</summary>
    public static ZuAnimatorStateInfo GetDestinationStateInfo(this ZuAnimator animator, int layerIndex) =>
        animator.IsInTransition(layerIndex)
            ? animator.GetNextAnimatorStateInfo(layerIndex)
            : animator.GetCurrentAnimatorStateInfo(layerIndex);

    /// <summary>The weight last set, but 1 for layer 0, which always shows in full.</summary>
    internal static float GetShownLayerWeight(this ZuAnimator animator, int layerIndex) =>
        layerIndex == 0 ? 1 : animator.GetLayerWeight(layerIndex);

    /// <summary>The weight of the chosen ends of a transition.</summary>
    internal static float ShareOf(this in ZuAnimatorTransitionInfo transition, bool current, bool next) =>
        current ? next ? 1 : 1 - transition.normalizedTime : next ? transition.normalizedTime : 0;
}
