/*
 * Moves the group between states by cuts and fades. A cut goes through PlayInternal, a fade
 * through StartFade, whether it was commanded or chosen by EvaluateNextTransition.
 * AdvanceTransition then moves the fade on each step until Settle makes its target the current
 * state and clears all transition fields. SetTransition and Settle also pass the result to every
 * layer, so that synced layers show the same states and progress as the master.
 */
using ZuFsm;

namespace ZuAnimation;

// Starts, advances and ends transitions.
public sealed partial class ZuAnimatorRuntimeLayerGroup
{
    readonly ZuAnimatorStateTransition[] anyStateTransitions;
    /// <summary>
    /// Progress is kept twice: the linear value is advanced, and the remapped one is what the
    /// layers receive. The duration is in seconds even when it was authored as a fraction, and
    /// fixedDuration only records which it was.
    /// </summary>
    bool interruptingTransition, fixedDuration;
    float linearNormalizedTransitionTime, normalizedTransitionTime, transitionDuration;
    ZuTransitionMode transitionMode;

    /// <summary>
    /// The last transition chosen from the source state. It decides what may interrupt the running chain.
    /// </summary>
    ZuAnimatorStateTransition? currentPrimaryStateTransition;

    /// <summary>Null while a commanded cross-fade runs.</summary>
    ZuAnimatorStateTransition? currentStateTransition;

    public static float RemapTransitionNormalizedTime(
        float transitionNormalizedTime, ZuTransitionMode transitionMode) =>
        transitionMode == ZuTransitionMode.Sinusoidal
            ? TransitionCurve.SineInOut(transitionNormalizedTime)
            : transitionNormalizedTime;

    /// <summary>
    /// Starts the authored transition that fires, if any. None does while a commanded cross-fade runs.
    /// </summary>
    public bool EvaluateNextTransition()
    {
        var destination = masterLayer.nextState;
        // A next state without a transition object can only be a commanded fade, which authored
        // transitions must not interrupt.
        if (masterLayer.currentState is not { } source || (destination is not null && currentStateTransition is null))
            return false;

        if (!source.GetNextStateTransition(
                anyStateTransitions, destination, currentPrimaryStateTransition, out var state, out var chosen,
                out bool isPrimary) || state is null)
            return false;

        if (isPrimary) currentPrimaryStateTransition = chosen;
        // The conditions of a running transition can still hold in later steps. Without this test
        // its fade would start again from 0 each time.
        if (state == destination?.state && chosen == currentStateTransition) return false;

        int target = animatorGraph.GetStateInfo(state).pathHash;
        if (chosen!.duration > 0)
            StartFade(
                new(target, chosen.fixedDuration, chosen.duration, chosen.offset, 0, chosen.transitionMode), chosen);
        else
            PlayInternal(target, chosen.offset);
        return true;
    }

    /// <summary>
    /// Moves the running fade on without changing which transition it belongs to.
    /// </summary>
    public void UpdateTransition(int nextStatePathHash, float linearNormalizedTransitionTime) =>
        SetTransition(nextStatePathHash, linearNormalizedTransitionTime, currentStateTransition);

    /// <summary>The duration is in seconds.</summary>
    public void CrossFadeInFixedDurationInternal(
        int statePathHash, float duration, float offset, float linearStart, ZuTransitionMode mode,
        ZuAnimatorStateTransition? transition) =>
        StartFade(new(statePathHash, fixedDuration: true, duration, offset, linearStart, mode), transition);

    /// <summary>The duration is in lengths of the current state.</summary>
    public void CrossFadeInternal(
        int statePathHash, float duration, float offset, float linearStart, ZuTransitionMode mode,
        ZuAnimatorStateTransition? transition) =>
        StartFade(new(statePathHash, fixedDuration: false, duration, offset, linearStart, mode), transition);

    void PlayInternal(int statePathHash, float offset)
    {
        // With NoOffset the new state takes over the current normalized time: a cut at 0.4 goes on
        // at 0.4. The time is read before Settle overwrites the proxy.
        bool keepsTime = offset == ZuAnimator.NoOffset || PreservesTimeOf(statePathHash);
        Settle(statePathHash, keepsTime ? currentStateProxy.normalizedTime : offset);
        currentStateProxy.SetStateEntered();
    }

    /// <summary>
    /// A duration that is not fixed is scaled by the current state's length: 0.25 in a state of 2
    /// seconds gives a fade of 0.5 seconds.
    /// </summary>
    void StartFade(in CrossFadeCommand fade, ZuAnimatorStateTransition? transition)
    {
        // A stopped state is infinitely long, and a fraction of that would never end.
        float unit =
            fade.fixedDuration || !float.IsFinite(currentStateProxy.stateLength) ? 1 : currentStateProxy.stateLength;
        (fixedDuration, transitionDuration, transitionMode) =
            (fade.fixedDuration, fade.duration * unit, fade.transitionMode);

        // Both are read before SetTransition, which puts the new target into the next proxy and
        // would make every fade look like an interruption.
        bool isSame = fade.statePathHash == currentStateProxy.statePathHash, hadNext = IsInTransition();
        bool hasOffset = fade.offset != ZuAnimator.NoOffset;
        bool keepsTime = (isSame && !hasOffset) || PreservesTimeOf(fade.statePathHash);
        if (hadNext)
        {
            interruptingTransition = true;
            // Marks the replaced target as left, so that Occupy notes its departure when the new
            // one moves in.
            nextStateProxy.SetStateExited();
        }

        SetTransition(fade.statePathHash, fade.linearNormalizedTransitionTime, transition);
        // Must follow SetTransition, because SetTime finds the runtime states through the hash the
        // proxy now holds. A fade from a state to itself without an offset goes on at the current
        // time; others start at their offset, or at 0.
        SetTime(nextStateProxy, keepsTime ? currentStateProxy.normalizedTime : hasOffset ? fade.offset : 0);
        nextStateProxy.SetStateEntered();

        // Two states cannot show these fades, so the layers fade out a frozen pose as well.
        if (!isSame && !hadNext) return;
        foreach (var layer in layers) layer.StartSnapshotTransition(transitionDuration);
    }

    bool PreservesTimeOf(int statePathHash) =>
        statePathHash == currentStateProxy.statePathHash && currentStateTransition is { preserveSourceStateTime: true };

    void SetTransition(int nextStatePathHash, float linearTime, ZuAnimatorStateTransition? transition)
    {
        Occupy(nextStateProxy, nextStatePathHash);
        // Only fills an empty slot, so the first transition of a chain stays primary through
        // interruptions until Settle clears it or EvaluateNextTransition sets another from the
        // source state.
        currentPrimaryStateTransition ??= transition;
        currentStateTransition = transition;
        linearNormalizedTransitionTime = linearTime;
        normalizedTransitionTime = RemapTransitionNormalizedTime(linearTime, transitionMode);
        foreach (var layer in layers)
            layer.SetState(currentStateProxy.statePathHash, nextStatePathHash, normalizedTransitionTime);
    }

    void AdvanceTransition(float deltaTime)
    {
        if (!IsInTransition()) return;

        // With a duration of 0.25 seconds and a step of 0.1, progress grows by 0.4: 0.4, 0.8, then
        // 1.2, which settles the fade. A duration of 0 counts as complete, which also avoids the
        // division.
        float progress = transitionDuration > 0 ? linearNormalizedTransitionTime + deltaTime / transitionDuration : 1;
        if (progress < 1)
        {
            UpdateTransition(nextStateProxy.statePathHash, progress);
            return;
        }

        // A commanded fade can begin and end in one step, before anybody has heard of its target.
        bool isUnannounced = nextStateProxy.isStateEntered;
        // The target keeps its own time as it becomes current, so its motion goes on without a
        // jump.
        Settle(nextStateProxy.statePathHash, nextStateProxy.normalizedTime);
        if (!isUnannounced) return;

        currentStateProxy.SetStateEntered();
        hasArrivedUnannounced = true;
    }

    /// <summary>Makes the state the current one, and ends any transition.</summary>
    void Settle(int statePathHash, float normalizedTime)
    {
        // Triggers are spent when a transition ends or is cut off, not when it starts, so this
        // must come before both references are cleared.
        ResetTriggers(currentPrimaryStateTransition);
        ResetTriggers(currentStateTransition);
        // The exit mark must be set before Occupy, which notes a departure only for a proxy marked
        // as exited.
        currentStateProxy.SetStateExited();
        Occupy(currentStateProxy, statePathHash);
        SetTime(currentStateProxy, normalizedTime);

        nextStateProxy.Reset();
        currentPrimaryStateTransition = currentStateTransition = null;
        interruptingTransition = fixedDuration = false;
        linearNormalizedTransitionTime = normalizedTransitionTime = transitionDuration = 0;
        foreach (var layer in layers) layer.SetState(statePathHash);
    }

    void Occupy(ZuAnimatorRuntimeStateProxy proxy, int statePathHash)
    {
        // When SetState reports false there is nothing to measure or note. UpdateTransition comes
        // through here in each step of a fade.
        if (!proxy.SetState(statePathHash)) return;

        proxy.SetStateLength(GetStateLength(statePathHash));
        if (proxy.isStateExited) NoteDeparture(proxy);
    }

    /// <summary>
    /// Only parameters of type Trigger are reset; other conditions keep their values. A null
    /// transition, as in a commanded fade, has nothing to reset.
    /// </summary>
    void ResetTriggers(ZuAnimatorStateTransition? transition)
    {
        foreach (var condition in transition?.conditions ?? [])
        {
            var (id, parameter) = animatorGraph.GetAnimatorGraphParameter(condition.parameterUid);
            if (parameter?.type == ZuFsmGraphParameterType.Trigger) animator.blackboard!.ResetTrigger(id);
        }
    }

    void CacheTransitionInfo() => animatorTransitionInfo = IsInTransition()
        ? new(
            transitionMode, fixedDuration, transitionDuration, linearNormalizedTransitionTime, normalizedTransitionTime,
            interruptingTransition)
        : default;
}
