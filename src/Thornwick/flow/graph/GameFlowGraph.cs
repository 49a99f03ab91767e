/*
 * Flattens the flow graph's first layer into tables of states and machines, so that either can be
 * found by the hash of its path or by its object. Loaded calls Initialize, which has Walk visit
 * the machines recursively and record each with its states, then sorts the lists by hash. The
 * lookups only read these tables, so they find nothing before Initialize has run and must be
 * rebuilt by it when the graph changes. The overridden properties tell the base class which node
 * types and features a flow graph has, and GetStateTypeDefinitions collects the state classes by
 * reflection.
 */
using System.Collections.ObjectModel;
using System.Reflection;
using ZuFsm;

namespace Thornwick;

/// <summary>
/// The flow of one stage. States are numbered by the hash of their paths, and the numbers cross the wire.
/// </summary>
public sealed class GameFlowGraph : ZuFsmGraph
{
    /// <summary>
    /// Null until the first request, then shared by every graph of the process. State classes from
    /// a module loaded after that are not picked up.
    /// </summary>
    static ZuFsmStateTypeDefinition[]? definitions;

    List<GameFlowStateInfo> allStateInfos = [];
    List<GameFlowStateMachineInfo> allStateMachineInfos = [];
    /// <summary>
    /// Starts empty rather than null, so a caller that comes before Initialize gets a list without
    /// entries.
    /// </summary>
    ReadOnlyCollection<GameFlowStateInfo> allStateInfosReadOnly = ReadOnlyCollection<GameFlowStateInfo>.Empty;
    ReadOnlyCollection<GameFlowStateMachineInfo> allStateMachineInfosReadOnly =
        ReadOnlyCollection<GameFlowStateMachineInfo>.Empty;

    /// <summary>Where the enclosing machines of each machine are gathered before they are copied out.</summary>
    readonly List<GameFlowStateMachine> parentStateMachinesScratch = [];
    /// <summary>
    /// Filled together with the hash table by Walk, and replaced as a whole by Initialize, so both
    /// describe the same walk.
    /// </summary>
    Dictionary<GameFlowState, GameFlowStateInfo> stateInfoByState = [];
    Dictionary<int, GameFlowStateInfo> stateInfoByHash = [];
    Dictionary<GameFlowStateMachine, GameFlowStateMachineInfo> stateMachineInfoByMachine = [];
    Dictionary<int, GameFlowStateMachineInfo> stateMachineInfoByHash = [];

    /// <summary>
    /// GameFlowStateContext follows transitions of this type only, and passes over others.
    /// </summary>
    public override Type stateTransitionType => typeof(GameFlowStateTransition);

    public override Type stateMachineTransitionType => typeof(GameFlowStateMachineTransition);

    public override Type layerType => typeof(GameFlowLayer);

    /// <summary>
    /// Initialize and Walk match on this very type; a machine of another type is left out with all
    /// that it holds.
    /// </summary>
    public override Type layerStateMachineType => typeof(GameFlowStateMachine);

    public override ZuFsmStateTypeDefinition[] stateTypeDefinitions => GetStateTypeDefinitions();

    public override ZuFsmStateMachineTypeDefinition[] stateMachineTypeDefinitions =>
        [new("State Machine", typeof(GameFlowStateMachine))];

    public override bool allowAnyStateTransition => false;

    public override bool allowStateMachineStateTransition => false;

    public override bool allowStateMachineTransition => false;

    /// <summary>
    /// Initialize reads the first layer only.
    /// </summary>
    public override bool allowMultipleLayers => false;

    /// <summary>
    /// A state may have several ways out, from which GameFlowStateContext takes the first or one by
    /// name.
    /// </summary>
    public override bool allowMultipleStateTransitions => true;

    public override bool allowLayerComponent => false;

    public override bool allowStateMachineComponent => false;

    public override bool allowStateComponent => false;

    /// <summary>
    /// Paths and tags are both hashed here, so a hash to look up or compare must come from here
    /// too.
    /// </summary>
    public static int StringToHash(string text) => NameHash.Of(text);

    /// <summary>Every loaded module is searched; one whose classes cannot be listed is passed over.</summary>
    public static ZuFsmStateTypeDefinition[] GetStateTypeDefinitions() => definitions ??=
    [
        .. from type in AppDomain.CurrentDomain.GetAssemblies().SelectMany(TypesOf)
           where !type.IsAbstract && type.IsAssignableTo(typeof(GameFlowState))
           let definition = type.GetCustomAttribute<GameFlowStateDefinitionAttribute>()
           where definition != null
           select new ZuFsmStateTypeDefinition(definition.name, typeof(GameFlowStateContainer), type),
    ];

    static Type[] TypesOf(Assembly module)
    {
        try
        {
            return module.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            // GetTypes throws if even one class of the module fails to load, so the classes that
            // did load are dropped with it. Without the catch, one such module would end the whole
            // search.
            return [];
        }
    }

    /// <summary>
    /// Rebuilds the tables. Nodes of other types than the flow's own are left out; of two with one hash, or one state
    /// in two places, the later one is found.
    /// </summary>
    public void Initialize()
    {
        (allStateInfos, allStateMachineInfos) = ([], []);
        (stateInfoByState, stateInfoByHash) = ([], []);
        (stateMachineInfoByMachine, stateMachineInfoByHash) = ([], []);
        // Without layers, or with a root of another type, nothing is walked and the tables stay
        // empty.
        if (layers is [{ stateMachine: GameFlowStateMachine root }, ..]) Walk(root, "", null);

        // A stable sort, so that equal hashes come out in the same order on every peer.
        allStateInfos = [.. allStateInfos.OrderBy(info => info.fullPathHash)];
        allStateMachineInfos = [.. allStateMachineInfos.OrderBy(info => info.fullPathHash)];
        // The wrappers are views of the list objects, so they are made after sorting has replaced
        // those. A view handed out before a rebuild goes on showing the old entries.
        allStateInfosReadOnly = allStateInfos.AsReadOnly();
        allStateMachineInfosReadOnly = allStateMachineInfos.AsReadOnly();
    }

    /// <summary>A state's position here is its index.</summary>
    public IReadOnlyList<GameFlowStateInfo> GetAllStateInfos() => allStateInfosReadOnly;

    /// <summary>
    /// In order of hash, so the root need not come first; it is the entry whose
    /// parentStateMachineInfo is null.
    /// </summary>
    public IReadOnlyList<GameFlowStateMachineInfo> GetAllStateMachineInfos() => allStateMachineInfosReadOnly;

    /// <summary>
    /// A miss gives an empty record, never null, so callers test a member such as state instead of
    /// the result.
    /// </summary>
    public GameFlowStateInfo GetStateInfo(int fullPathHash) => stateInfoByHash.GetValueOrDefault(fullPathHash) ?? new();

    /// <summary>
    /// Null is not accepted as a key and throws, unlike an unknown state, which gives the empty
    /// record.
    /// </summary>
    public GameFlowStateInfo GetStateInfo(GameFlowState state) => stateInfoByState.GetValueOrDefault(state) ?? new();

    public GameFlowStateMachineInfo GetStateMachineInfo(int fullPathHash) =>
        stateMachineInfoByHash.GetValueOrDefault(fullPathHash) ?? new();

    public GameFlowStateMachineInfo GetStateMachineInfo(GameFlowStateMachine stateMachine) =>
        stateMachineInfoByMachine.GetValueOrDefault(stateMachine) ?? new();

    protected override void Loaded()
    {
        base.Loaded();
        Initialize();
    }

    /// <summary>
    /// Records one machine, then its states, then its nested machines. The root's path is empty, so
    /// its state Idle has the path "Idle"; a machine Boss under the root has ".Boss", and its state
    /// Idle ".Boss.Idle". The leading dot is part of what is hashed, so another way of joining
    /// names would change the numbers that peers exchange.
    /// </summary>
    void Walk(GameFlowStateMachine machine, string path, GameFlowStateMachineInfo? parent)
    {
        parentStateMachinesScratch.Clear();
        // Runs from the nearest enclosing machine up to the root, and leaves out the machine
        // itself. The root gets an empty array.
        for (var each = parent; each != null; each = each.parentStateMachineInfo)
            parentStateMachinesScratch.Add(each.stateMachine!);
        // The copy is needed because the nested calls below clear and refill the same scratch
        // list. The machine's record and those of its states share this one array.
        var ancestors = parentStateMachinesScratch.ToArray();
        var info = new GameFlowStateMachineInfo(path, StringToHash(path), machine, parent, ancestors);
        allStateMachineInfos.Add(info);
        stateMachineInfoByMachine[machine] = stateMachineInfoByHash[info.fullPathHash] = info;
        foreach (var child in machine.states)
        {
            if (child.state is not GameFlowStateContainer { content: GameFlowState state } container) continue;

            string fullPath = path == "" ? container.name : $"{path}.{container.name}";
            var stateInfo = new GameFlowStateInfo(
                fullPath, StringToHash(fullPath), StringToHash(container.tag), container, state, machine, ancestors);
            allStateInfos.Add(stateInfo);
            stateInfoByState[state] = stateInfoByHash[stateInfo.fullPathHash] = stateInfo;
        }

        foreach (var child in machine.stateMachines)
        {
            if (child.stateMachine is GameFlowStateMachine nested) Walk(nested, $"{path}.{nested.name}", info);
        }
    }
}
