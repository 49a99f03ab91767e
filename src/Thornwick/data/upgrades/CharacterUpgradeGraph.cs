using ZuFsm;

namespace Thornwick.Data;

/// <summary>A character's upgrade tree. A node can be bought once all its parents are owned.</summary>
public sealed class CharacterUpgradeGraph : ZuFsmGraph
{
    Lookups? built;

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

    Lookups lookups => built ??= new Lookups(this);

    public CharacterUpgradeNodeContainer[] GetCharacterUpgradeNodeContainers() => lookups.containers;

    public CharacterUpgradeNode[] GetCharacterUpgradeNodes() => lookups.nodes;

    public CharacterUpgradeNodeContainer? GetCharacterUpgradeNodeContainer(uint uid) =>
        lookups.characterUpgradeNodeContainerDict.GetValueOrDefault(uid);

    public CharacterUpgradeNode? GetCharacterUpgradeNode(uint uid) =>
        lookups.characterUpgradeNodeDict.GetValueOrDefault(uid);

    /// <summary>Where the upgrade screen draws the node.</summary>
    public ZuFsmNodePosition GetCharacterUpgradeNodePosition(uint uid) =>
        lookups.childStateDict.GetValueOrDefault(uid)?.position ?? default;

    /// <summary>An id without parents is given an empty list of its own, which later calls return again.</summary>
    public List<uint> GetParentList(uint uid)
    {
        if (!lookups.parentListDict.TryGetValue(uid, out var parents))
            lookups.parentListDict[uid] = parents = [];
        return parents;
    }

    public uint GetMaxNodeUID() => lookups.maxNodeUID;

    /// <summary>The price is not considered, nor a parent that is no node of this graph.</summary>
    public bool CanUpgrade(CharacterUpgradeState state, uint targetNodeUID)
    {
        if (state.IsUpgraded(targetNodeUID) || GetCharacterUpgradeNode(targetNodeUID) == null) return false;

        foreach (uint parent in GetParentList(targetNodeUID))
        {
            if (GetCharacterUpgradeNode(parent) != null && !state.IsUpgraded(parent)) return false;
        }

        return true;
    }

    protected override void Loaded() => built = new Lookups(this);

    sealed class Lookups
    {
        public readonly Dictionary<uint, ZuFsmChildState> childStateDict = [];
        public readonly Dictionary<uint, CharacterUpgradeNodeContainer> characterUpgradeNodeContainerDict = [];
        public readonly Dictionary<uint, CharacterUpgradeNode> characterUpgradeNodeDict = [];
        public readonly Dictionary<uint, List<uint>> parentListDict = [];
        public readonly uint maxNodeUID;
        public readonly CharacterUpgradeNodeContainer[] containers;
        public readonly CharacterUpgradeNode[] nodes;

        public Lookups(CharacterUpgradeGraph graph)
        {
            if (graph.layers is not [CharacterUpgradeLayer { stateMachine: CharacterUpgradeNodeMachine machine }, ..])
                throw new InvalidOperationException($"{graph} does not begin with an upgrade layer and its machine");

            containers = [.. machine.states.Select(child => (CharacterUpgradeNodeContainer)child.state)];
            nodes = [.. containers.Select(container => container.content).OfType<CharacterUpgradeNode>()];
            foreach (var child in machine.states)
            {
                if (child.state.content is not CharacterUpgradeNode { uniqueIdentifier: var uid } node) continue;
                if (!characterUpgradeNodeContainerDict.TryAdd(uid, (CharacterUpgradeNodeContainer)child.state))
                    throw new InvalidOperationException($"Unique Identifier ID Collided: {uid}");

                childStateDict[uid] = child;
                characterUpgradeNodeDict[uid] = node;
                maxNodeUID = Math.Max(maxNodeUID, uid);
                foreach (var transition in child.state.transitions) AddParent(uid, transition.destinationState);
            }
        }

        void AddParent(uint parent, ZuFsmState? state)
        {
            if (state?.content is not CharacterUpgradeNode { uniqueIdentifier: var uid } || uid == parent) return;

            parentListDict.TryAdd(uid, []);
            if (!parentListDict[uid].Contains(parent)) parentListDict[uid].Add(parent);
        }
    }
}
