/*
 * Binds a graph state to the content its layer holds for it and to the playable made from that
 * content. The constructor looks up everything that stays fixed, while the normalized time and the
 * state length are written from outside as the state plays. The transition search reads that time
 * for its exit-time test, so it must be up to date before a search.
 */
using ZuFsm;

namespace ZuAnimation;

/// <summary>One state in one layer of one animator.</summary>
public sealed partial class ZuAnimatorRuntimeState
{
    readonly ZuAnimatorGraph graph;
    /// <summary>
    /// Both start at 0 and change only through their setters.
    /// </summary>
    float normalizedTime, stateLength;

    public ZuAnimatorRuntimeState(ZuAnimatorRuntimeLayer runtimelayer, ZuAnimatorState state)
    {
        this.runtimelayer = runtimelayer;
        this.state = state;
        var group = runtimelayer.runtimeLayerGroup;
        graph = group.animatorGraph;

        var info = graph.GetStateInfo(state);
        pathHash = info.pathHash;
        parentStateMachine = info.stateMachine!;
        // Null when the parent machine has no parent of its own. Route then stays with the machine
        // it is leaving.
        grandparentStateMachine = graph.GetStateMachineInfo(parentStateMachine).parentStateMachineInfo?.stateMachine;
        // Missing content, or content of another type, stops construction here, before a playable
        // is created in the group's graph.
        stateContent = runtimelayer.layer.GetContent(state) as ZuAnimatorStateContent
            ?? throw new InvalidDataException($"{graph.name}: {info.path} has no content in {runtimelayer.layer.name}");
        runtimePlayableState =
            stateContent.CreateRuntimePlayableState(
                runtimelayer.layerIndex, state, group.animator, group.playableGraph);
    }

    public ZuAnimatorRuntimeLayer runtimelayer { get; }
    public int pathHash { get; }
    public ZuAnimatorState state { get; }
    public ZuFsmStateMachine parentStateMachine { get; }
    public ZuFsmStateMachine? grandparentStateMachine { get; }
    public ZuAnimatorStateContent stateContent { get; }
    public ZuAnimatorRuntimePlayableState runtimePlayableState { get; }

    /// <summary>The length of this layer's content alone.</summary>
    public float GetLength() => runtimePlayableState.GetLength();

    public float GetNormalizedTime() => normalizedTime;

    public void SetNormalizedTime(float time) => normalizedTime = time;

    /// <summary>The length by which the group last advanced this state.</summary>
    public float GetStateLength() => stateLength;

    public void SetStateLength(float length) => stateLength = length;
}
