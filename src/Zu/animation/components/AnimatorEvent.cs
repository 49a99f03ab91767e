namespace ZuAnimation;

/// <summary>Does one thing when its state passes a point. Times never wrap, so that is once for each entry.</summary>
public abstract class AnimatorEvent : ZuAnimatorComponent
{
    const float EarliestTriggerTime = 0.001f;

    /// <summary>Fires on entry when the state is entered past the point.</summary>
    public bool avoidSkipOnEnterState = true;

    public override bool sharedBetweenAnimators => true;

    float point => MathF.Max(GetTriggerTime(), EarliestTriggerTime);

    /// <summary>The normalized time one step earlier.</summary>
    public static float CaluclateLastNormalizedTime(ZuAnimatorStateInfo stateInfo, float deltaTime) =>
        stateInfo.normalizedTime - deltaTime / stateInfo.length - float.Epsilon;

    public static void FixTriggerTime(ref float triggerTime) =>
        triggerTime = MathF.Max(triggerTime, EarliestTriggerTime);

    public override void OnEnterState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (avoidSkipOnEnterState && point < stateInfo.normalizedTime
            && point < CaluclateLastNormalizedTime(stateInfo, deltaTime))
            Trigger(animator, stateInfo, isCurrentState, layerIndex, deltaTime);
    }

    public override void OnLateUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        // Working the last time out backwards rounds, which now and then drops or doubles a point that lies on a step.
        float last = stateInfo.advancedFrom ?? CaluclateLastNormalizedTime(stateInfo, deltaTime);
        if (last <= point && point < stateInfo.normalizedTime)
            Trigger(animator, stateInfo, isCurrentState, layerIndex, deltaTime);
    }

    /// <summary>In passes of the state: 1.5 is the middle of the second.</summary>
    public abstract float GetTriggerTime();

    public abstract void Trigger(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime);
}

/// <summary>An event for a component on the animator's entity or above it. Without one it does nothing.</summary>
public abstract class AnimatorEvent<T> : AnimatorEvent where T : class
{
    public override bool sharedBetweenAnimators => true;

    public T? GetEventReceiver(ZuAnimator animator) => animator.GetCachedComponentInParent<T>();

    public override void Trigger(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (GetEventReceiver(animator) is { } receiver)
            OnTrigger(receiver, animator, stateInfo, isCurrentState, layerIndex, deltaTime);
    }

    public virtual void OnTrigger(
        T eventReceiver, ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex,
        float deltaTime)
    {
    }
}
