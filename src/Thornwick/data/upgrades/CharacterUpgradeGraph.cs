/*
 * Turns the states and transitions of the first layer into lookups by node id, and answers from
 * them which nodes exist, who their parents are and whether one can be bought. BuildLookups fills
 * them all in one go, on loading or at the first query that goes through Built. Nodes or
 * transitions changed after that stay unseen until the graph is loaded again. Ownership is not
 * kept here: CanUpgrade reads it from the CharacterUpgradeState passed in.
 */
using ZuFsm;

namespace Thornwick.Data;

/// <summary>A character's upgrade tree. A node can be bought once all its parents are owned.</summary>
public sealed class CharacterUpgradeGraph : ZuFsmGraph
{
    readonly Dictionary<uint, ZuFsmChildState> childStateDict = [];
    readonly Dictionary<uint, CharacterUpgradeNodeContainer> characterUpgradeNodeContainerDict = [];
    readonly Dictionary<uint, CharacterUpgradeNode> characterUpgradeNodeDict = [];
    /// <summary>
    /// Child id to parent ids, the reverse of the transitions, which are stored on the parent.
    /// </summary>
    readonly Dictionary<uint, List<uint>> parentListDict = [];
    /// <summary>
    /// Ids 0, 2 and 7 give 7, and a CharacterUpgradeState made with 7 has 8 bits. It is 0 for a
    /// graph without nodes too.
    /// </summary>
    uint maxNodeUID;
    CharacterUpgradeNodeContainer[]? characterUpgradeNodeContainers;
    CharacterUpgradeNode[]? characterUpgradeNodes;

    /// <summary>Whether the lookups are built: when loaded, or for a graph made in code at its first query.</summary>
    bool isBuilt;

    public override Type stateTransitionType => typeof(CharacterUpgradeNodeTransition);
    public override Type layerType => typeof(CharacterUpgradeLayer);
    public override Type layerStateMachineType => typeof(CharacterUpgradeNodeMachine);

    public override ZuFsmStateTypeDefinition[] stateTypeDefinitions =>
        [new("Upgrade State", typeof(CharacterUpgradeNodeContainer), typeof(CharacterUpgradeNode))];

    public override ZuFsmStateMachineTypeDefinition[] stateMachineTypeDefinitions => [];
    public override bool allowAnyStateTransition => false;
    public override bool allowStateMachineStateTransition => false;
    public override bool allowStateMachineTransition => false;
    public override bool allowMultipleLayers => false;
    public override bool allowLayerComponent => false;
    public override bool allowStateMachineComponent => false;
    public override bool allowStateComponent => false;

    /// <summary>
    /// Cached until the next build. Containers that hold no node are included here, though the
    /// lookups by id leave them out.
    /// </summary>
    public CharacterUpgradeNodeContainer[] GetCharacterUpgradeNodeContainers() => characterUpgradeNodeContainers ??=
        [.. layers[0].stateMachine.states.Select(child => child.state).OfType<CharacterUpgradeNodeContainer>()];

    public CharacterUpgradeNode[] GetCharacterUpgradeNodes() => characterUpgradeNodes ??=
        [.. layers[0].stateMachine.states.Select(child => child.state.content).OfType<CharacterUpgradeNode>()];

    public CharacterUpgradeNodeContainer? GetCharacterUpgradeNodeContainer(uint uid) =>
        Built().characterUpgradeNodeContainerDict.GetValueOrDefault(uid);

    public CharacterUpgradeNode? GetCharacterUpgradeNode(uint uid) =>
        Built().characterUpgradeNodeDict.GetValueOrDefault(uid);

    /// <summary>Where the upgrade screen draws the node.</summary>
    public ZuFsmNodePosition GetCharacterUpgradeNodePosition(uint uid) =>
        Built().childStateDict.GetValueOrDefault(uid)?.position ?? default;

    /// <summary>An id without parents is given an empty list of its own, which later calls return again.</summary>
    public List<uint> GetParentList(uint uid)
    {
        // The caller gets the stored list, not a copy: an id added to it becomes a further parent
        // for CanUpgrade.
        if (!Built().parentListDict.TryGetValue(uid, out var parents)) parentListDict[uid] = parents = [];
        return parents;
    }

    public uint GetMaxNodeUID() => Built().maxNodeUID;

    /// <summary>The price is not considered, nor a parent that is no node of this graph.</summary>
    public bool CanUpgrade(CharacterUpgradeState state, uint targetNodeUID)
    {
        // With parents 1 and 2, node 3 is refused while only 1 is owned and allowed once both are.
        // A node without parents passes straight away.
        if (state.IsUpgraded(targetNodeUID) || GetCharacterUpgradeNode(targetNodeUID) == null) return false;

        foreach (uint parent in GetParentList(targetNodeUID))
        {
            if (GetCharacterUpgradeNode(parent) != null && !state.IsUpgraded(parent)) return false;
        }

        return true;
    }

    protected override void Loaded() => BuildLookups();

    CharacterUpgradeGraph Built()
    {
        if (!isBuilt) BuildLookups();
        return this;
    }

    void BuildLookups()
    {
        (characterUpgradeNodeContainers, characterUpgradeNodes) = (null, null);
        childStateDict.Clear();
        characterUpgradeNodeContainerDict.Clear();
        characterUpgradeNodeDict.Clear();
        parentListDict.Clear();
        maxNodeUID = 0;

        // Only the first layer is checked and read. The pattern also fails on an empty or null
        // list of layers.
        if (layers is not [CharacterUpgradeLayer { stateMachine: CharacterUpgradeNodeMachine machine }, ..])
            throw new InvalidOperationException($"{this} does not begin with an upgrade layer and its machine");

        foreach (var child in machine.states)
        {
            var container = (CharacterUpgradeNodeContainer)child.state;
            if (container.content is not CharacterUpgradeNode { uniqueIdentifier: var uid } node) continue;
            // Two nodes with one id would share a single ownership bit, so buying one would grant
            // both.
            if (!characterUpgradeNodeContainerDict.TryAdd(uid, container))
                throw new InvalidOperationException($"Unique Identifier ID Collided: {uid}");

            childStateDict[uid] = child;
            characterUpgradeNodeDict[uid] = node;
        }

        foreach (var container in GetCharacterUpgradeNodeContainers())
        {
            if (container.content is not CharacterUpgradeNode { uniqueIdentifier: var parent }) continue;

            foreach (var transition in container.transitions)
            {
                // A transition from a node to itself is skipped, since a node that is its own
                // parent could never be bought.
                if (transition.destinationState is not CharacterUpgradeNodeContainer destination
                    || destination == container
                    || destination.content is not CharacterUpgradeNode { uniqueIdentifier: var uid }) continue;

                if (!parentListDict.TryGetValue(uid, out var parents)) parentListDict[uid] = parents = [];
                // Parallel transitions count once: 1 to 3 twice and 2 to 3 give node 3 the parents
                // 1 and 2.
                if (!parents.Contains(parent)) parents.Add(parent);
            }
        }

        foreach (var container in GetCharacterUpgradeNodeContainers())
        {
            if (container.content is CharacterUpgradeNode node)
                maxNodeUID = Math.Max(maxNodeUID, node.uniqueIdentifier);
        }

        // Set last, so that when a first build throws, the next query builds again instead of
        // answering from half-filled lookups.
        isBuilt = true;
    }
}
