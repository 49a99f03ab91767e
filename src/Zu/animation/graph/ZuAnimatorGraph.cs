/*
 * Turns an authored graph of layers, nested machines and states into lookup tables, so that code
 * can go from a path hash, an object or a parameter uid to its details. BuildTables clears the
 * tables and walks each layer that is not synced to another, and the two Index overloads recurse
 * through its machines and record their states. The Get methods only read these tables, so they
 * find nothing before the first build, and names changed afterwards keep their old paths and
 * hashes until the next one.
 */
using ZuFsm;

namespace ZuAnimation;

/// <summary>
/// An authored animation graph, with its states, machines and parameters indexed by the hashes of their names.
/// </summary>
public class ZuAnimatorGraph : ZuFsmGraph
{
    /// <summary>
    /// Two states whose paths hash alike share one entry here, and the one indexed last wins; the
    /// table keyed by the state itself still holds both.
    /// </summary>
    readonly Dictionary<int, AnimatorGraphStateInfo> stateInfoByPathHashDicrionary = [];
    readonly Dictionary<ZuFsmState, AnimatorGraphStateInfo> stateInfoDictionary = [];
    readonly Dictionary<int, AnimatorGraphStateMachineInfo> stateMachineInfoByPathHashDicrionary = [];
    readonly Dictionary<ZuFsmStateMachine, AnimatorGraphStateMachineInfo> stateMachineInfoDictionary = [];
    readonly Dictionary<string, ZuAnimatorGraphParameter> parameterByUidDictionary = [];

    /// <summary>Where the chains of enclosing machines are put together while the tables are built.</summary>
    readonly List<ZuFsmStateMachine> zuFsmStateMachineCaches = new(32);

    public override Type layerType => typeof(ZuAnimatorLayer);
    public override Type stateTransitionType => typeof(ZuAnimatorStateTransition);
    public override Type componentType => typeof(ZuAnimatorComponent);

    public override ZuFsmStateTypeDefinition[] stateTypeDefinitions =>
    [
        new("Clip State", typeof(ZuAnimatorState), typeof(ZuAnimatorClipStateContent)),
        new("Blend Tree State", typeof(ZuAnimatorState), typeof(ZuAnimatorBlendTreeStateContent)),
        new("Blend Space State", typeof(ZuAnimatorState), typeof(ZuAnimatorBlendSpaceStateContent)),
    ];

    /// <summary>
    /// Every read builds a new array, so changing the returned one has no lasting effect; a derived
    /// graph overrides the property to offer other kinds.
    /// </summary>
    public virtual ZuAnimatorBlendTreeElementTypeDefinition[] animatorBlendTreeElementTypeDefinitions =>
    [
        new("Clip", typeof(ZuAnimatorClipStateContent)),
        new("Blend Tree", typeof(ZuAnimatorBlendTreeStateContent)),
        new("Blend Space", typeof(ZuAnimatorBlendSpaceStateContent)),
    ];

    /// <summary>An info whose <c>pathHash</c> is 0 when the graph has no such state.</summary>
    public AnimatorGraphStateInfo GetStateInfo(int statePathHash) =>
        stateInfoByPathHashDicrionary.TryGetValue(statePathHash, out var info) ? info : new();

    /// <summary>
    /// A null or unknown state gives a new, empty info instead of null, so callers test the
    /// pathHash. A known state gives the stored info itself, and changing that changes the table.
    /// </summary>
    public AnimatorGraphStateInfo GetStateInfo(ZuFsmState? state) =>
        state is not null && stateInfoDictionary.TryGetValue(state, out var info) ? info : new();

    /// <summary>An info whose <c>pathHash</c> is 0 when the graph has no such machine.</summary>
    public AnimatorGraphStateMachineInfo GetStateMachineInfo(int stateMachinePathHash) =>
        stateMachineInfoByPathHashDicrionary.TryGetValue(stateMachinePathHash, out var info) ? info : new();

    public AnimatorGraphStateMachineInfo GetStateMachineInfo(ZuFsmStateMachine? stateMachine) =>
        stateMachine is not null && stateMachineInfoDictionary.TryGetValue(stateMachine, out var info) ? info : new();

    /// <summary>Id 0 and no parameter when the graph has none with that uid.</summary>
    public ZuAnimatorGraphParameter GetAnimatorGraphParameter(string? parameterUID) =>
        !string.IsNullOrEmpty(parameterUID) && parameterByUidDictionary.TryGetValue(parameterUID, out var found)
            ? found
            : default;

    /// <summary>The machine itself, then those around it from the inside out.</summary>
    public ZuFsmStateMachine[] GetParentStateMachines(AnimatorGraphStateMachineInfo? stateMachineInfo) =>
        stateMachineInfo?.stateMachine is { } machine ? [machine, .. stateMachineInfo.parentStateMachines] : [];

    /// <summary>Loading does this; a graph put together in code needs it before use.</summary>
    public void BuildTables()
    {
        // Clearing first makes a rebuild drop states, machines and parameters that have since left
        // the graph.
        stateInfoByPathHashDicrionary.Clear();
        stateInfoDictionary.Clear();
        stateMachineInfoByPathHashDicrionary.Clear();
        stateMachineInfoDictionary.Clear();
        for (int i = 0; i < layers.Length; i++)
        {
            // The path starts with the layer's name, not the root machine's. A synced layer adds
            // no entries but still takes up an index: if layer 1 of three is synced, the infos
            // carry 0 and 2.
            if (layers[i].syncedLayer == null) Index(i, layers[i].stateMachine, layers[i].name, null);
        }

        parameterByUidDictionary.Clear();
        // The uid is the key and the id comes from the name, so a renamed parameter is still found
        // by its uid but has a new id after a rebuild. With a repeated uid the last parameter
        // wins.
        foreach (var parameter in parameters)
            parameterByUidDictionary[parameter.uid] = new(NameHash.Of(parameter.name), parameter);
    }

    protected override void Loaded() => BuildTables();

    void Index(int layerIndex, ZuFsmStateMachine machine, string path, AnimatorGraphStateMachineInfo? parent)
    {
        var info = new AnimatorGraphStateMachineInfo
        {
            layerIndex = layerIndex,
            path = path,
            pathHash = NameHash.Of(path),
            parentStateMachineInfo = parent,
            layer = (ZuAnimatorLayer)layers[layerIndex],
            stateMachine = machine,
            parentStateMachines = ChainOf(parent),
        };
        // The info is complete before the loops below, since states and nested machines take their
        // path, layer and chain from it.
        stateMachineInfoByPathHashDicrionary[info.pathHash] = stateMachineInfoDictionary[machine] = info;

        foreach (var child in machine.states) Index((ZuAnimatorState)child.state, info);
        foreach (var child in machine.stateMachines)
            Index(layerIndex, child.stateMachine, $"{path}.{child.stateMachine.name}", info);
    }

    /// <summary>The info's machine, then those around it from the inside out; empty for none.</summary>
    ZuFsmStateMachine[] ChainOf(AnimatorGraphStateMachineInfo? info)
    {
        // All calls share this list, so it is emptied first and copied out at the end. No
        // recursion happens in between, which keeps one machine's chain out of another's.
        zuFsmStateMachineCaches.Clear();
        for (var each = info; each?.stateMachine is { } machine; each = each.parentStateMachineInfo)
            zuFsmStateMachineCaches.Add(machine);
        return [.. zuFsmStateMachineCaches];
    }

    void Index(ZuAnimatorState state, AnimatorGraphStateMachineInfo parent)
    {
        string path = $"{parent.path}.{state.name}";
        // For a state Run in a machine Move under layer Base, the path is "Base.Move.Run" and the
        // chain is Move, then the root machine. Move's own info has just the root in its chain.
        var info = new AnimatorGraphStateInfo
        {
            layerIndex = parent.layerIndex,
            path = path,
            pathHash = NameHash.Of(path),
            tagHash = NameHash.Of(state.tag),
            layer = parent.layer,
            stateMachine = parent.stateMachine,
            parentStateMachines = ChainOf(parent),
            state = state,
        };
        stateInfoByPathHashDicrionary[info.pathHash] = stateInfoDictionary[state] = info;
    }
}
