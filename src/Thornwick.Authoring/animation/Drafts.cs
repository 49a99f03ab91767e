/*
 * Lets a graph be written as chained calls on drafts, thin handles that pair a state or machine
 * with its dotted path. The drafts hold no copy: each call writes straight into the graph's own
 * objects, so several drafts of one machine see the same content. Layer in AnimatorBuilder gives
 * the first MachineDraft, from which states and nested machines are made. Transitions are all
 * added through Link and come back to the caller, to be refined by the extension methods in
 * TransitionBuilding.
 */
using ZuAnimation;
using ZuFsm;

namespace Thornwick.Authoring;

/// <summary>A state or a machine of a graph that is being written.</summary>
public abstract record GraphNodeDraft(string path)
{
    /// <summary>
    /// Hashes the full path, not the bare name: a state Idle on layer Base hashes "Base.Idle".
    /// </summary>
    public int hash => NameHash.Of(path);

    /// <summary>
    /// A transition from this state, or from every state of this machine. Null leads to the machine's exit.
    /// </summary>
    public abstract ZuAnimatorStateTransition To(GraphNodeDraft? destination, float seconds = 0.1f);

    /// <summary>
    /// Flattens the nodes to state paths, so a machine stands for all the states in it, nested ones
    /// included.
    /// </summary>
    public static ZuAnimatorStatesProxy SetOf(params IEnumerable<GraphNodeDraft> nodes) =>
        new(nodes.SelectMany(node => node.StatePaths()));

    internal abstract IEnumerable<string> StatePaths();

    /// <summary>
    /// Takes the array by reference because adding replaces it, and the new array has to land in
    /// the owner's field. The destination's type decides the target: null sets only isExit, a
    /// StateDraft only the state, a MachineDraft only the machine. The way is returned in its own
    /// type so that conditions can be chained on it.
    /// </summary>
    private protected static T Link<T, TBase>(ref TBase[] list, T way, GraphNodeDraft? to)
        where T : TBase where TBase : ZuFsmTransitionBase
    {
        (way.isExit, way.destinationState, way.destinationStateMachine) =
            (to is null, (to as StateDraft)?.state, (to as MachineDraft)?.machine);
        list = [.. list, way];
        return way;
    }

    /// <summary>
    /// Starts without an exit time, leaving After to set one where the source has to play up to a
    /// given point.
    /// </summary>
    private protected static ZuAnimatorStateTransition Fade(float seconds) =>
        new() { hasExitTime = false, duration = seconds };
}

/// <inheritdoc/>
public sealed record StateDraft(ZuAnimatorState state, string path) : GraphNodeDraft(path)
{
    public override ZuAnimatorStateTransition To(GraphNodeDraft? destination, float seconds = 0.1f) =>
        Link(ref state.transitions, Fade(seconds), destination);

    /// <summary>Moves on by itself at a normalized time.</summary>
    public StateDraft Then(GraphNodeDraft? destination, float at = 0.9f, float seconds = 0.1f)
    {
        // Returns the state rather than the transition, so that the call can stand inside another
        // one, as in idle.To(dash.Then(idle)). To put conditions on the transition, call To and
        // After instead.
        To(destination, seconds).After(at);
        return this;
    }

    public StateDraft With(params ZuAnimatorComponent[] components)
    {
        state.components = [.. state.components, .. components];
        return this;
    }

    /// <summary>
    /// Yields the one path, which ends the recursion that MachineDraft starts.
    /// </summary>
    internal override IEnumerable<string> StatePaths() => [path];
}

/// <inheritdoc/>
public sealed record MachineDraft(ZuAnimatorLayer layer, ZuFsmStateMachine machine, string path) : GraphNodeDraft(path)
{
    /// <summary>Without a motion the state is empty, and the layers below show.</summary>
    public StateDraft State(string name, Motion? motion = null, string tag = "")
    {
        var state = new ZuAnimatorState { name = name, tag = tag, content = (motion ?? Motion.empty).content };
        machine.states = [.. machine.states, new(state, default)];
        // Nested drafts share this layer, so only the first state added anywhere in it takes the
        // default; later ones leave it alone.
        layer.defaultState ??= state;
        return new(state, $"{path}.{name}");
    }

    public MachineDraft Machine(string name)
    {
        var nested = new ZuFsmStateMachine { name = name };
        // The nested machine is attached at once, and states added later through the returned
        // draft still reach the graph.
        machine.stateMachines = [.. machine.stateMachines, new(nested, default)];
        return new(layer, nested, $"{path}.{name}");
    }

    public override ZuAnimatorStateTransition To(GraphNodeDraft? destination, float seconds = 0.1f) =>
        Link(ref machine.transitions, Fade(seconds), destination);

    /// <summary>
    /// Stored on this machine, though AnimatorBaking lists it for every machine of the layer. The
    /// destination is not nullable here, unlike in To, as this is not meant to lead to the exit.
    /// </summary>
    public ZuAnimatorStateTransition FromAnyState(GraphNodeDraft destination, float seconds = 0.1f) =>
        Link(ref machine.anyStateTransitions, Fade(seconds), destination);

    /// <summary>Where entering leads; to the first state when no such way is open.</summary>
    public ZuFsmStateMachineTransition EnterAt(GraphNodeDraft destination) =>
        Link(ref machine.entryTransitions, new ZuFsmStateMachineTransition(), destination);

    /// <summary>
    /// Goes to the machine's own list and carries no fade, so no duration can be given.
    /// </summary>
    public ZuFsmStateMachineTransition ExitTo(StateDraft destination) =>
        Link(ref machine.stateMachineTransitions, new ZuFsmStateMachineTransition(), destination);

    public MachineDraft With(params ZuAnimatorComponent[] components)
    {
        machine.components = [.. machine.components, .. components];
        return this;
    }

    /// <summary>
    /// The machine holds plain graph objects, so a temporary draft is made for each nested machine
    /// to extend the path. Own states come first: Idle in Base, and Start in its machine Dash, give
    /// "Base.Idle" and then "Base.Dash.Start".
    /// </summary>
    internal override IEnumerable<string> StatePaths() => machine.states.Select(child => $"{path}.{child.state.name}")
        .Concat(machine.stateMachines.SelectMany(child =>
            new MachineDraft(layer, child.stateMachine, $"{path}.{child.stateMachine.name}").StatePaths()));
}

public static class TransitionBuilding
{
    public static T When<T>(this T transition, params ZuFsmCondition[] conditions) where T : ZuFsmTransitionBase
    {
        // Adds to the conditions already there, so repeated calls accumulate. A Parameter can be
        // passed directly, since it converts to a condition.
        transition.conditions = [.. transition.conditions, .. conditions];
        return transition;
    }

    /// <summary>
    /// Sets the flag together with the time, because Fade has switched exit times off.
    /// </summary>
    public static ZuAnimatorStateTransition After(this ZuAnimatorStateTransition transition, float normalizedTime)
    {
        (transition.hasExitTime, transition.exitTime) = (true, normalizedTime);
        return transition;
    }

    /// <summary>
    /// Lets higher-ranked transitions of the source, and those of the destination, cut this one short.
    /// </summary>
    public static ZuAnimatorStateTransition Interruptible(this ZuAnimatorStateTransition transition)
    {
        transition.interruptionSource = ZuTransitionInterruptionSource.SourceStateThenNextState;
        return transition;
    }
}
