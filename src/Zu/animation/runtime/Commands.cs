namespace ZuAnimation;

/// <summary>A cut that waits for the group's next step.</summary>
public readonly record struct PlayCommand(int statePathHash, float offset);

/// <summary>A cross-fade that waits for the group's next step.</summary>
public readonly record struct CrossFadeCommand(
    int statePathHash, bool fixedDuration, float duration, float offset, float linearNormalizedTransitionTime,
    ZuTransitionMode transitionMode);
