/*
 * Looks up the running instances of the components attached to a layer, a state or a state
 * machine. Layer queries copy the group's own list, while state and machine queries take the
 * components authored in the graph and let GetInstances find the group's instance of each. The
 * typed queries and those that return a list first fill the shared scratch list through OfLayer,
 * OfState or OfMachine, then copy, filter or search it.
 */
using ZuFsm;

namespace ZuAnimation;

// The untyped queries for a state or a machine keep a null in the place of each component that has no instance. The
// "Animator" in the middle of a name stands for a state machine.
public partial class ZuAnimator
{
    /// <summary>
    /// Shared by all animators and overwritten by the next query, so its content must be copied or
    /// searched at once and never handed to a caller. The queries that use it must stay on one
    /// thread.
    /// </summary>
    static readonly List<ZuAnimatorComponent?> temp = new(32);

    /// <summary>
    /// The list ends up empty when the layer does not exist. A synced layer gives the components of
    /// its master's group.
    /// </summary>
    public void GetAnimatorComponentsNonAlloc(int layerIndex, List<ZuAnimatorComponent?> components)
    {
        components.Clear();
        if (GroupOf(layerIndex) is { } group) components.AddRange(group.components);
    }

    /// <summary>
    /// Without a graph, or with a hash that leads to no state, the authored array is null and the
    /// list comes back empty.
    /// </summary>
    public void GetAnimatorStateComponentsNonAlloc(
        int layerIndex, int statePathHash, List<ZuAnimatorComponent?> components) =>
        GetInstances(layerIndex, _animatorGraph?.GetStateInfo(statePathHash).state?.components, components);

    public void GetAnimatorAnimatorComponentsNonAlloc(
        int layerIndex, int stateMachinePathHash, List<ZuAnimatorComponent?> components) =>
        GetInstances(
            layerIndex, _animatorGraph?.GetStateMachineInfo(stateMachinePathHash).stateMachine?.components, components);

    /// <summary>
    /// The spread makes a new list, so the caller may keep it while the scratch list is used again.
    /// </summary>
    public List<ZuAnimatorComponent?> GetAnimatorComponents(int layerIndex) => [.. OfLayer(layerIndex)];

    public List<ZuAnimatorComponent?> GetAnimatorStateComponents(int layerIndex, int statePathHash) =>
        [.. OfState(layerIndex, statePathHash)];

    public List<ZuAnimatorComponent?> GetAnimatorAnimatorComponents(int layerIndex, int stateMachinePathHash) =>
        [.. OfMachine(layerIndex, stateMachinePathHash)];

    public void GetAnimatorComponentsNonAlloc<T>(int layerIndex, List<T> components) =>
        Filter(OfLayer(layerIndex), components);

    public void GetAnimatorStateComponentsNonAlloc<T>(int layerIndex, int statePathHash, List<T> components) =>
        Filter(OfState(layerIndex, statePathHash), components);

    public void GetAnimatorAnimatorComponentsNonAlloc<T>(
        int layerIndex, int stateMachinePathHash, List<T> components) =>
        Filter(OfMachine(layerIndex, stateMachinePathHash), components);

    public List<T> GetAnimatorComponents<T>(int layerIndex) => Filter<T>(OfLayer(layerIndex), []);

    public List<T> GetAnimatorStateComponents<T>(int layerIndex, int statePathHash) =>
        Filter<T>(OfState(layerIndex, statePathHash), []);

    public List<T> GetAnimatorAnimatorComponents<T>(int layerIndex, int stateMachinePathHash) =>
        Filter<T>(OfMachine(layerIndex, stateMachinePathHash), []);

    public T? GetAnimatorComponent<T>(int layerIndex) where T : class => First<T>(OfLayer(layerIndex));

    public T? GetAnimatorStateComponent<T>(int layerIndex, int statePathHash) where T : class =>
        First<T>(OfState(layerIndex, statePathHash));

    /// <summary>
    /// Clears the caller's list before filling it, so results do not pile up over calls. A null
    /// fails the type test and is left out, so positions here need not match those of the untyped
    /// queries.
    /// </summary>
    static List<T> Filter<T>(List<ZuAnimatorComponent?> found, List<T> matches)
    {
        matches.Clear();
        foreach (var component in found)
        {
            if (component is T match) matches.Add(match);
        }

        return matches;
    }

    /// <summary>
    /// Gives the first match in list order, or null when there is none.
    /// </summary>
    static T? First<T>(List<ZuAnimatorComponent?> found) where T : class => found.Find(static each => each is T) as T;

    List<ZuAnimatorComponent?> OfLayer(int layerIndex)
    {
        GetAnimatorComponentsNonAlloc(layerIndex, temp);
        return temp;
    }

    List<ZuAnimatorComponent?> OfState(int layerIndex, int statePathHash)
    {
        GetAnimatorStateComponentsNonAlloc(layerIndex, statePathHash, temp);
        return temp;
    }

    List<ZuAnimatorComponent?> OfMachine(int layerIndex, int stateMachinePathHash)
    {
        GetAnimatorAnimatorComponentsNonAlloc(layerIndex, stateMachinePathHash, temp);
        return temp;
    }

    /// <summary>
    /// Keeps the authored order, so entry i of the result belongs to authored component i. The list
    /// is cleared before the early return, so a failed query leaves nothing from the last one.
    /// </summary>
    void GetInstances(int layerIndex, ZuFsmComponent[]? authored, List<ZuAnimatorComponent?> instances)
    {
        instances.Clear();
        if (authored is null || GroupOf(layerIndex) is not { } group) return;

        foreach (var component in authored) instances.Add(group.GetInstance(component));
    }
}
