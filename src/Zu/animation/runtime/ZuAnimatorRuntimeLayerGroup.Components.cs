/*
 * Creates the instances of the authored components and calls them about states and machines. While
 * a step changes states, NoteDeparture only collects what was left; ReportChanges then tells
 * everything in a fixed order, after the new state infos have been cached. Machine changes are
 * found by comparing the machines in use now with those of the step before. The step must
 * therefore run ReportPreUpdate, ReportChanges and ReportLateUpdate in that order, since the last
 * one also swaps the two machine lists.
 */
using ZuFsm;

namespace ZuAnimation;

// Keeps the group's state components and tells them what happens.
public sealed partial class ZuAnimatorRuntimeLayerGroup
{
    /// <summary>
    /// From authored component to the one that is called. A component shared between animators maps
    /// to itself.
    /// </summary>
    readonly Dictionary<ZuFsmComponent, ZuAnimatorComponent> componentDict = [];

    /// <summary>By state: the components of its machines from the inside out, then its own.</summary>
    readonly Dictionary<int, ZuAnimatorComponent[]> listeners = [];

    /// <summary>Several states can be left in one step, and each is owed its exit.</summary>
    readonly List<(ZuAnimatorStateInfo state, bool isUnannounced)> leftCurrentStates = new(2);

    readonly List<ZuAnimatorStateInfo> leftNextStates = new(1);
    List<ZuFsmStateMachine> currentStateMachines = new(2), lastStateMachines = new(2);
    /// <summary>
    /// The current state came from a fade that began and ended in one step, so its entry is still
    /// untold. If it is left in that same step, NoteDeparture stores this with it.
    /// </summary>
    bool hasArrivedUnannounced;

    enum Call
    {
        Enter,
        Exit,
        PreUpdate,
        Update,
        LateUpdate,
    }

    public List<ZuAnimatorComponent> components { get; } = [];

    /// <summary>This group's instance of an authored component.</summary>
    public ZuAnimatorComponent? GetInstance(ZuFsmComponent authored) => componentDict.GetValueOrDefault(authored);

    /// <summary>
    /// Two passes, so that each component has had its awake call before the first start call.
    /// </summary>
    public void Start()
    {
        foreach (var component in components) component.OnAnimatorAwake(animator, masterLayerIndex);
        foreach (var component in components) component.OnAnimatorStart(animator, masterLayerIndex);
    }

    public void OnAnimatorDestroy()
    {
        foreach (var component in components)
        {
            component.OnAnimatorDestroy(animator, masterLayerIndex);
            // A shared component is the authored object itself, which other animators may still
            // use; only copies are destroyed.
            if (!component.sharedBetweenAnimators) component.Destroy();
        }
    }

    void CreateComponents()
    {
        var authoredComponents = masterLayer.layer.stateMachine.WithNested()
            .SelectMany(
                machine => machine.components.Concat(machine.states.SelectMany(child => child.state.components)));
        foreach (var authored in authoredComponents.OfType<ZuAnimatorComponent>())
            components.Add(
                componentDict[authored] = authored.sharedBetweenAnimators ? authored : Template.Copy(authored));

        foreach (var state in masterLayer.runtimeStates)
        {
            // This needs the finished componentDict. Authored components of other types have no
            // instance there, and OfType drops the resulting nulls.
            var inherited =
                animatorGraph.GetStateInfo(state.state).parentStateMachines.SelectMany(each => each.components);
            listeners[state.pathHash] =
                [.. inherited.Concat(state.state.components).Select(GetInstance).OfType<ZuAnimatorComponent>()];
        }
    }

    /// <summary>
    /// The proxy already holds the new state here, so the info is built from its last values. A
    /// last hash of 0 means that nothing was left, as when the first state is set.
    /// </summary>
    void NoteDeparture(ZuAnimatorRuntimeStateProxy proxy)
    {
        if (proxy.lastStatePathHash == 0) return;

        var state = InfoOf(proxy.lastStatePathHash, proxy.lastStateLength, proxy.lastStateNormalizedTime);
        if (proxy == nextStateProxy) leftNextStates.Add(state);
        else leftCurrentStates.Add((state, hasArrivedUnannounced));
    }

    /// <summary>
    /// Runs before any change, so the infos are still those cached at the end of the previous step.
    /// </summary>
    void ReportPreUpdate(float deltaTime)
    {
        Tell(Call.PreUpdate, currentAnimatorStateInfo, isCurrent: true, deltaTime);
        Tell(Call.PreUpdate, nextAnimatorStateInfo, isCurrent: false, deltaTime);
    }

    void ReportChanges(float deltaTime)
    {
        // Machines come first, then the exits of former current states, the new current state's
        // entry, and lastly the exits and entry on the next side. The lists are cleared before the
        // updates are told, so no departure is reported twice.
        ReportMachines(deltaTime);

        foreach (var (state, isUnannounced) in leftCurrentStates)
        {
            // A state that came and went within the step still hears its entry before its exit.
            if (isUnannounced) Tell(Call.Enter, state, isCurrent: true, deltaTime);
            Tell(Call.Exit, state, isCurrent: false, deltaTime);
        }

        if (currentStateProxy.isStateEntered) Tell(Call.Enter, currentAnimatorStateInfo, isCurrent: true, deltaTime);
        foreach (var state in leftNextStates) Tell(Call.Exit, state, isCurrent: false, deltaTime);
        if (nextStateProxy.isStateEntered) Tell(Call.Enter, nextAnimatorStateInfo, isCurrent: false, deltaTime);
        leftCurrentStates.Clear();
        leftNextStates.Clear();
        hasArrivedUnannounced = false;

        Tell(Call.Update, currentAnimatorStateInfo, isCurrent: true, deltaTime);
        Tell(Call.Update, nextAnimatorStateInfo, isCurrent: false, deltaTime);
    }

    /// <summary>
    /// The infos carry the times after the advance, and advancedFrom adds the time before it, so a
    /// component can tell which stretch was played in this step.
    /// </summary>
    void ReportLateUpdate(float currentFrom, float nextFrom, float deltaTime)
    {
        Tell(Call.LateUpdate, currentAnimatorStateInfo with { advancedFrom = currentFrom }, isCurrent: true, deltaTime);
        Tell(Call.LateUpdate, nextAnimatorStateInfo with { advancedFrom = nextFrom }, isCurrent: false, deltaTime);
        (currentStateMachines, lastStateMachines) = (lastStateMachines, currentStateMachines);
    }

    /// <summary>
    /// In a transition the machines of both ends count. When a fade leads from machine A to machine
    /// B, B is entered as the fade starts, but A is exited only in the step in which the fade ends.
    /// A machine that holds both ends hears neither.
    /// </summary>
    void ReportMachines(float deltaTime)
    {
        currentStateMachines.Clear();
        ListMachinesOf(currentStateProxy);
        ListMachinesOf(nextStateProxy);

        foreach (var machine in lastStateMachines)
        {
            if (!currentStateMachines.Contains(machine)) Tell(machine, isEntered: false, deltaTime);
        }

        foreach (var machine in currentStateMachines)
        {
            if (!lastStateMachines.Contains(machine)) Tell(machine, isEntered: true, deltaTime);
        }
    }

    void ListMachinesOf(ZuAnimatorRuntimeStateProxy proxy)
    {
        if (proxy.IsNull()) return;

        foreach (var machine in animatorGraph.GetStateInfo(proxy.statePathHash).parentStateMachines)
        {
            if (!currentStateMachines.Contains(machine)) currentStateMachines.Add(machine);
        }
    }

    /// <summary>
    /// The call climbs from the machine through its parents, so outer components also hear about
    /// inner machines. The path hash passed on is that of the machine that changed, not of the one
    /// that owns the component.
    /// </summary>
    void Tell(ZuFsmStateMachine machine, bool isEntered, float deltaTime)
    {
        var info = animatorGraph.GetStateMachineInfo(machine);
        for (var hearer = info; hearer?.stateMachine is not null; hearer = hearer.parentStateMachineInfo)
        {
            foreach (var authored in hearer.stateMachine.components)
            {
                if (isEntered)
                    GetInstance(authored)?.OnEnterStateMachine(animator, info.pathHash, masterLayerIndex, deltaTime);
                else GetInstance(authored)?.OnExitStateMachine(animator, info.pathHash, masterLayerIndex, deltaTime);
            }
        }
    }

    void Tell(Call call, in ZuAnimatorStateInfo state, bool isCurrent, float deltaTime)
    {
        // Hash 0 marks the empty info of a missing next state, so callers need not check for a
        // transition first.
        if (state.statePathHash == 0 || !listeners.TryGetValue(state.statePathHash, out var hearers)) return;

        int layer = masterLayerIndex;
        foreach (var hearer in hearers)
        {
            if (call == Call.Enter) hearer.OnEnterState(animator, state, isCurrent, layer, deltaTime);
            else if (call == Call.Exit) hearer.OnExitState(animator, state, isCurrent, layer, deltaTime);
            else if (call == Call.PreUpdate) hearer.OnPreUpdateState(animator, state, isCurrent, layer, deltaTime);
            else if (call == Call.Update) hearer.OnUpdateState(animator, state, isCurrent, layer, deltaTime);
            else hearer.OnLateUpdateState(animator, state, isCurrent, layer, deltaTime);
        }
    }
}
