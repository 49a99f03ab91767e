/*
 * Picks the transition a state takes next and resolves its destination to a single state.
 * GetNextStateTransition decides which runtime states to search and in what order; the internal
 * search walks their ranked candidates until one has reached its exit time, meets its conditions
 * and is valid. A candidate that names a machine, or no destination, goes to Route, which follows
 * entry and machine transitions until it has a state. The choice goes back through out parameters,
 * and the caller has to act on it.
 */
using ZuFsm;

namespace ZuAnimation;

// Chooses the transition that fires, and works out the state to which it leads.
public sealed partial class ZuAnimatorRuntimeState
{
    /// <summary>
    /// Both stay null until the first search, when CollectCandidates fills them together, so
    /// testing stateTransitions covers both.
    /// </summary>
    ZuAnimatorStateTransition[]? stateTransitions, stateMachineStateTransitions;

    ZuFsmState? defaultState => runtimelayer.layer.defaultState;

    /// <summary>
    /// Searches this state and the destination as the running transition allows. A primary choice is this state's.
    /// </summary>
    public bool GetNextStateTransition(
        ZuAnimatorStateTransition[] anyStateTransitions, ZuAnimatorRuntimeState? destination,
        ZuAnimatorStateTransition? running, out ZuFsmState? nextState, out ZuAnimatorStateTransition? transition,
        out bool isPrimary)
    {
        var (first, second) = destination is null || running is null
            ? (this, null)
            : SearchOrder(running.interruptionSource, destination);
        // Has to agree with SearchOrder: false only when the destination is searched first. Under
        // NextStateThenSourceState a hit in the destination gives isPrimary false, and a hit in
        // this state, searched second, gives true.
        bool sourceFirst = destination is null || running?.interruptionSource
            is not (ZuTransitionInterruptionSource.NextState or ZuTransitionInterruptionSource.NextStateThenSourceState);

        (nextState, transition, isPrimary) = (null, null, sourceFirst);
        // A null first skips the call and leaves the nulls assigned above, which counts as a miss.
        if (first?.GetNextStateTransitionInternal(anyStateTransitions, running, out nextState, out transition) == true)
            return true;

        isPrimary = !sourceFirst;
        return second?.GetNextStateTransitionInternal(
            anyStateTransitions, running, out nextState, out transition) == true;
    }

    /// <summary>
    /// Tries the any-state transitions, those of the machines from the inside out, and then this state's own.
    /// </summary>
    public bool GetNextStateTransitionInternal(
        ZuAnimatorStateTransition[] anyStateTransitions, ZuAnimatorStateTransition? running, out ZuFsmState? nextState,
        out ZuAnimatorStateTransition? transition)
    {
        if (stateTransitions is null) CollectCandidates();

        var blackboard = runtimelayer.runtimeLayerGroup.animator.blackboard!;
        (nextState, transition) = (null, null);
        foreach (var rank in (ReadOnlySpan<ZuAnimatorStateTransition[]>)
            [anyStateTransitions, stateMachineStateTransitions!, stateTransitions!])
        {
            foreach (var candidate in rank)
            {
                // Under ordered interruption only candidates ranked ahead of the running
                // transition may break in. If that is the second of this state's own, the
                // any-state and machine ranks and the first own one are tried, then the search
                // ends.
                if (running is { orderedInterruption: true } && candidate == running) return false;
                // Self means the state of the object being searched, which is the destination when
                // the search has moved there.
                if (rank == anyStateTransitions && candidate.destinationState == state
                    && !candidate.canTransitionToSelf)
                    continue;
                if (!IsStateConditionFulfiled(candidate, blackboard) || !candidate.isValid) continue;

                transition = candidate;
                // A named state wins over a named machine, and a transition with neither leaves
                // the parent machine. The result can be true with a null nextState, if Route falls
                // back on a layer that has no default state.
                nextState = candidate.destinationState
                    ?? (candidate.destinationStateMachine is { } machine
                        ? GetNextEntryState(machine, blackboard)
                        : GetNextExitState(blackboard));
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Exit time is a lower bound on this object's normalizedTime: with 0.9, a time of 0.85 fails
    /// and 0.9 goes on to the conditions.
    /// </summary>
    public bool IsStateConditionFulfiled(
        ZuAnimatorStateTransition stateTransition, IZuFsmParameterBlackboard blackboard) =>
        !(stateTransition.hasExitTime && normalizedTime < stateTransition.exitTime)
        && IsConditionFulfiled(stateTransition, blackboard);

    /// <summary>
    /// The conditions are joined by "and", so a transition without any passes.
    /// </summary>
    public bool IsConditionFulfiled(ZuFsmTransitionBase transition, IZuFsmParameterBlackboard blackboard)
    {
        foreach (ref readonly var condition in transition.conditions.AsSpan())
        {
            if (!Holds(condition, blackboard)) return false;
        }

        return true;
    }

    public ZuFsmState? GetNextEntryState(ZuFsmStateMachine stateMachine, IZuFsmParameterBlackboard blackboard) =>
        Route(stateMachine, isEntering: true, blackboard);

    public ZuFsmState? GetNextExitState(ZuFsmStateMachine stateMachine, IZuFsmParameterBlackboard blackboard) =>
        Route(stateMachine, isEntering: false, blackboard);

    public ZuFsmState? GetNextExitState(IZuFsmParameterBlackboard blackboard) =>
        GetNextExitState(parentStateMachine, blackboard);

    (ZuAnimatorRuntimeState?, ZuAnimatorRuntimeState?) SearchOrder(
        ZuTransitionInterruptionSource source, ZuAnimatorRuntimeState destination) => source switch
        {
            ZuTransitionInterruptionSource.SourceState => (this, null),
            ZuTransitionInterruptionSource.NextState => (destination, null),
            ZuTransitionInterruptionSource.SourceStateThenNextState => (this, destination),
            ZuTransitionInterruptionSource.NextStateThenSourceState => (destination, this),
            _ => (null, null),
        };

    void CollectCandidates()
    {
        // A snapshot: transitions added to the graph after the first search are not seen by this
        // object.
        stateTransitions = [.. state.transitions.OfType<ZuAnimatorStateTransition>()];
        stateMachineStateTransitions =
        [
            .. graph.GetStateInfo(state).parentStateMachines
                .SelectMany(machine => machine.transitions).OfType<ZuAnimatorStateTransition>(),
        ];
    }

    bool Holds(in ZuFsmCondition condition, IZuFsmParameterBlackboard blackboard)
    {
        var (id, parameter) = graph.GetAnimatorGraphParameter(condition.parameterUid);
        // At equality a Float passes Greater and fails the other modes, while an Int fails both
        // Greater and Less. Bool wants true for mode True and false for any other mode, and
        // Trigger ignores the mode. A parameter that is not found, or an Int with an unlisted
        // mode, lets the condition hold.
        return (parameter?.type, condition.mode) switch
        {
            (ZuFsmGraphParameterType.Float, ZuFsmConditionMode.Greater) =>
                blackboard.GetFloat(id) >= condition.floatValue,
            (ZuFsmGraphParameterType.Float, _) => blackboard.GetFloat(id) < condition.floatValue,
            (ZuFsmGraphParameterType.Int, ZuFsmConditionMode.Greater) => blackboard.GetInt(id) > condition.intValue,
            (ZuFsmGraphParameterType.Int, ZuFsmConditionMode.Less) => blackboard.GetInt(id) < condition.intValue,
            (ZuFsmGraphParameterType.Int, ZuFsmConditionMode.Equals) => blackboard.GetInt(id) == condition.intValue,
            (ZuFsmGraphParameterType.Int, ZuFsmConditionMode.NotEqual) => blackboard.GetInt(id) != condition.intValue,
            (ZuFsmGraphParameterType.Bool, var mode) => blackboard.GetBool(id) == (mode == ZuFsmConditionMode.True),
            (ZuFsmGraphParameterType.Trigger, _) => blackboard.GetBool(id),
            _ => true,
        };
    }

    /// <summary>
    /// Each pass looks for an open way and otherwise falls back. Say P is left with no open way:
    /// its grandparent G is entered. If G is not the layer's root, has no states and no open ways,
    /// the search leaves G, comes back to entering G, finds that pair visited and ends with the
    /// default state.
    /// </summary>
    ZuFsmState? Route(ZuFsmStateMachine machine, bool isEntering, IZuFsmParameterBlackboard blackboard)
    {
        // Machines without states of their own can send the search round in a circle.
        using var visited = ScratchList<(ZuFsmStateMachine, bool)>.Rent();
        while (!visited.Contains((machine, isEntering)))
        {
            visited.Add((machine, isEntering));
            var way = FirstOpen(isEntering ? machine.entryTransitions : machine.stateMachineTransitions, blackboard);
            if (way?.destinationStateMachine is { } next) machine = next;
            else if (way is not null) return way.destinationState;
            else if (!isEntering) (machine, isEntering) = (grandparentStateMachine ?? machine, true);
            else if (machine == runtimelayer.layer.stateMachine) return defaultState;
            else if (machine.states.Length > 0) return machine.states[0].state;
            else isEntering = false;
        }

        return defaultState;
    }

    /// <summary>
    /// Array order is priority: a way without conditions hides those after it. Ways without a
    /// destination are passed over, so a result always leads to a state or a machine.
    /// </summary>
    ZuFsmStateMachineTransition? FirstOpen(ZuFsmStateMachineTransition[] ways, IZuFsmParameterBlackboard blackboard)
    {
        foreach (var way in ways)
        {
            bool leadsSomewhere = way.destinationStateMachine != null || way.destinationState != null;
            if (leadsSomewhere && IsConditionFulfiled(way, blackboard)) return way;
        }

        return null;
    }
}
