/*
 * Plays the states of one animator layer through a mixer, which sits below a transition node that
 * can fade from a frozen pose. OnCreated builds that chain, with one mixer input for each state
 * that has a node. Each OnPrepare either starts a pending snapshot transition or advances the fade
 * and then the current and next states. ZuAnimatorPlayable reads the resulting playableWeight to
 * weigh the layer, and calls Resume and Pause.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Weighs and times the nodes of one layer's states as its runtime layer says.</summary>
public sealed class ZuAnimatorLayerPlayable(ZuAnimatorPlayable animatorPlayable, ZuAnimatorRuntimeLayer runtimeLayer)
    : PoseScript
{
    readonly Dictionary<ZuAnimatorRuntimeState, int> statePlayableIndexDict = [];
    /// <summary>
    /// The states given weight by the latest update that had any to show, and the ones before them.
    /// The two lists trade places, so no new list is made on an update.
    /// </summary>
    List<ZuAnimatorRuntimeState> enabledStates = new(2), previousEnabledStates = new(2);
    ScriptNode transitionScriptPlayable = null!;
    ZuAnimatorTransitionPlayable transitionPlayable = null!;
    MixerNode mixerPlayable = null!;
    /// <summary>
    /// The playableWeight at the moment of the freeze, from which the fade sets out.
    /// </summary>
    float playableWeightSnapshot;

    public ZuAnimatorPlayable animatorPlayable { get; } = animatorPlayable;
    public ZuAnimatorRuntimeLayer runtimeLayer { get; } = runtimeLayer;
    public PoseGraph playableGraph { get; private set; } = null!;
    public ScriptNode self { get; private set; } = null!;

    /// <summary>
    /// The share of the shown states that have something to show. An empty state fades its layer out by this.
    /// </summary>
    public float playableWeight { get; private set; }

    public bool IsInSnapshotTransition() => transitionPlayable.weight > 0;

    /// <summary>The state's mixer input; -1 for a state without a node.</summary>
    public int GetStatePlayableIndex(ZuAnimatorRuntimeState? runtimeState) =>
        runtimeState is not null && statePlayableIndexDict.TryGetValue(runtimeState, out int index) ? index : -1;

    /// <summary>
    /// Acts on the transition node and not on self, whose OnPrepare is what raises playableWeight
    /// again once a state with a node comes up.
    /// </summary>
    public void Resume() => transitionScriptPlayable.Play();

    public void Pause() => transitionScriptPlayable.Pause();

    public override void OnCreated(ScriptNode node)
    {
        (playableGraph, self) = (node.graph, node);
        transitionPlayable = new ZuAnimatorTransitionPlayable(this, animatorPlayable.animator.bones);
        transitionScriptPlayable = new ScriptNode(playableGraph, transitionPlayable);

        // Inputs are numbered over the states with a node only: of A, an empty B and C, A gets 0,
        // C gets 1 and B has no entry.
        var shown = runtimeLayer.runtimeStates.FindAll(state => state.runtimePlayableState.GetPlayable() is not null);
        mixerPlayable = new MixerNode(playableGraph, shown.Count);
        foreach (var (index, state) in shown.Index())
        {
            mixerPlayable.Connect(index, state.runtimePlayableState.GetPlayable(), 0);
            statePlayableIndexDict[state] = index;
            state.runtimePlayableState.Pause();
        }

        node.Wrap(transitionScriptPlayable);
        transitionPlayable.main.Connect(0, mixerPlayable, 1);
    }

    public override void OnPrepare(float deltaTime, float effectiveWeight)
    {
        // The states stay as they are for this evaluation, so that the pose frozen is the one last seen.
        if (enabledStates.Count > 0 && runtimeLayer.snapshotTransitionPending)
        {
            playableWeightSnapshot = playableWeight;
            transitionPlayable.StartSnapshotTransition(runtimeLayer.snapshotTransitionDuration, isNullState: false);
            runtimeLayer.ResetSnapshotTransition();
            return;
        }

        // Comes before UpdateStates, which reads the transition's weight for playableWeight. The
        // count is still that of the last update.
        transitionPlayable.Update(deltaTime, isNullState: enabledStates.Count == 0);
        UpdateStates(deltaTime);
    }

    /// <summary>
    /// Drops both a running fade and a waiting request, so that the layer does not come back with
    /// an old frozen pose.
    /// </summary>
    public override void OnPaused()
    {
        transitionPlayable.StopSnapshotTransition();
        runtimeLayer.ResetSnapshotTransition();
    }

    void UpdateStates(float deltaTime)
    {
        SwapLists();
        enabledStates.Clear();

        ZuAnimatorRuntimeState? current = runtimeLayer.currentState;
        // A state in transition to itself has only one mixer input, so it is shown as the current
        // state alone.
        var next = runtimeLayer.nextState == current ? null : runtimeLayer.nextState;
        float progress = next is null ? 0 : Maths.Clamp01(runtimeLayer.normalizedTransitionTime);
        float currentShare = UpdateState(current, deltaTime) ? 1 - progress : 0;
        float nextShare = UpdateState(next, deltaTime) ? progress : 0;
        // With an empty current state and a next state at progress 0.3, the shares are 0 and 0.3.
        // The next state then gets the full mixer weight of 0.3 / 0.3, while playableWeight
        // becomes 0.3 and fades the whole layer.
        float total = currentShare + nextShare;
        if (currentShare > 0) Enable(current!, currentShare / total);
        if (nextShare > 0) Enable(next!, nextShare / total);

        // With nothing to show, the last states keep their weights for the layer to fade out on.
        if (enabledStates.Count == 0) SwapLists();
        else ResetStatesLeft();

        // With a total of 1, a snapshot of 0.4 and the transition at weight 0.5, this gives 0.7.
        playableWeight = Maths.Lerp(MathF.Min(total, 1), playableWeightSnapshot, transitionPlayable.weight);
    }

    void SwapLists() => (enabledStates, previousEnabledStates) = (previousEnabledStates, enabledStates);

    void Enable(ZuAnimatorRuntimeState state, float weight)
    {
        mixerPlayable.SetWeight(GetStatePlayableIndex(state), weight);
        enabledStates.Add(state);
    }

    bool UpdateState(ZuAnimatorRuntimeState? state, float deltaTime)
    {
        // The index is -1 for null as well, so state is not null below this line.
        if (GetStatePlayableIndex(state) < 0) return false;

        var playable = state!.runtimePlayableState;
        playable.UpdateParentSpeed(1);
        playable.OnStateUpdate();

        float time = state.GetNormalizedTime();
        // Time that runs backwards is a restart: with the node at 0.8 and the state at 0.1, the
        // node is reset to 0.1 rather than advanced.
        if (time < playable.GetNormalizedTime())
        {
            playable.ResetNormalizedTime(time);
        }
        else
        {
            // A state entered part of the way through has covered one step, not all the ground from its start.
            if (!playable.IsPlaying())
                playable.SetNormalizedTime(
                    MathF.Max(time - deltaTime * animatorPlayable.animator.speed / state.GetStateLength(), 0));
            // For a state just entered this is the second of two settings. At time 0.5, length 2,
            // speed 1 and a deltaTime of 0.02, the node is put at 0.49 and then 0.5.
            playable.SetNormalizedTime(time);
        }

        // Must follow the timing above, which takes a node that is not playing for a state just
        // entered.
        if (!playable.IsPlaying()) playable.Play();
        playable.OnStateLateUpdate();
        return true;
    }

    void ResetStatesLeft()
    {
        foreach (var state in previousEnabledStates)
        {
            if (enabledStates.Contains(state)) continue;

            mixerPlayable.SetWeight(GetStatePlayableIndex(state), 0);
            var playable = state.runtimePlayableState;
            playable.ResetNormalizedTime(0);
            // The pause is also what lets UpdateState recognise the next entry into this state.
            if (playable.IsPlaying()) playable.Pause();
            playable.OnStateReset();
        }
    }
}
