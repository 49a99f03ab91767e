/*
 * Builds a runtime state for each state of the layer's machine, nested machines included, and
 * finds it by path hash. The layer decides nothing itself: its group calls SetState when a
 * transition starts, moves or ends, and StartSnapshotTransition when a frozen pose must fade out.
 * Weights pass through two stages, a requested one and the one in effect, and the group moves the
 * first into the second once per step.
 */
namespace ZuAnimation;

/// <summary>One layer of one animator: its states' nodes, and what its group has decided that it should show.</summary>
public sealed class ZuAnimatorRuntimeLayer
{
    readonly Dictionary<int, ZuAnimatorRuntimeState> runtimeStateDict = [];

    public ZuAnimatorRuntimeLayer(ZuAnimatorRuntimeLayerGroup runtimeLayerGroup, int layerIndex)
    {
        this.runtimeLayerGroup = runtimeLayerGroup;
        this.layerIndex = layerIndex;
        var graph = runtimeLayerGroup.animatorGraph;
        layer = (ZuAnimatorLayer)graph.layers[layerIndex];
        runtimeStates =
        [
            .. graph.GetEffectiveLayer(layer).stateMachine.WithNested()
                .SelectMany(machine => machine.states)
                .Select(child => new ZuAnimatorRuntimeState(this, (ZuAnimatorState)child.state)),
        ];
        // The indexer replaces where Add would throw, so of two states with one path hash the
        // later is found.
        foreach (var state in runtimeStates) runtimeStateDict[state.pathHash] = state;
        Reset();
    }

    public ZuAnimatorRuntimeLayerGroup runtimeLayerGroup { get; }
    public int layerIndex { get; }
    public ZuAnimatorLayer layer { get; }
    public bool isSyncLayer => layer.syncedLayer != null;
    public List<ZuAnimatorRuntimeState> runtimeStates { get; }
    public ZuAnimatorRuntimeState? currentState { get; private set; }
    public ZuAnimatorRuntimeState? nextState { get; private set; }
    public float normalizedTransitionTime { get; private set; }
    public bool snapshotTransitionPending { get; private set; }
    public float snapshotTransitionDuration { get; private set; }

    /// <summary>The weight in effect.</summary>
    public float layerWeight { get; private set; }

    public float nextLayerWeight { get; private set; }

    public ZuAnimatorRuntimeState? GetRuntimeState(int statePathHash) =>
        runtimeStateDict.TryGetValue(statePathHash, out var state) ? state : null;

    public float GetStateLength(int statePathHash) => GetRuntimeState(statePathHash)?.GetLength() ?? 0;

    /// <summary>
    /// A hash without a state in this layer gives null. Settle leaves out the next hash to end a
    /// transition here.
    /// </summary>
    public void SetState(int currentStatePathHash, int nextStatePathHash = 0, float normalizedTransitionTime = 0)
    {
        currentState = GetRuntimeState(currentStatePathHash);
        nextState = GetRuntimeState(nextStatePathHash);
        this.normalizedTransitionTime = normalizedTransitionTime;
    }

    /// <summary>
    /// The request stays pending until ResetSnapshotTransition, and a further start before that
    /// replaces the duration.
    /// </summary>
    public void StartSnapshotTransition(float transitionDuration) =>
        (snapshotTransitionPending, snapshotTransitionDuration) = (true, transitionDuration);

    public void ResetSnapshotTransition() => snapshotTransitionPending = false;

    public void UpdateLayerWeight() => layerWeight = nextLayerWeight;

    public void SetNextLayerWeight(float weight) => nextLayerWeight = Maths.Clamp01(weight);

    /// <summary>
    /// Layer 0 gets full weight whatever its authored weight is. Both stages are set, so the weight
    /// counts even before the first step.
    /// </summary>
    public void Reset() => layerWeight = nextLayerWeight = layerIndex == 0 ? 1 : layer.weight;
}
