namespace ZuAnimation;

/// <summary>
/// How a state stands; all zero for no state. The length is in seconds at the present speed, and the normalized time
/// counts passes without wrapping.
/// </summary>
public readonly record struct ZuAnimatorStateInfo(int statePathHash, int tagHash, float length, float normalizedTime)
{
    /// <summary>In a late update, the exact normalized time from which the step advanced.</summary>
    public float? advancedFrom { get; init; }
}

/// <summary>
/// How a transition stands; all zero when none runs. The duration is in seconds, and the normalized time is the
/// progress after the weight curve.
/// </summary>
public readonly record struct ZuAnimatorTransitionInfo(
    ZuTransitionMode transitionMode, bool fixedDuration, float duration, float linearNormalizedTime,
        float normalizedTime,
    bool interruptingPreviousTransition);
