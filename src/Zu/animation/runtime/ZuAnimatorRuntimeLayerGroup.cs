/*
 * Holds the current and the next state in two proxies and steps them for the master layer and the
 * layers synced to it. Play and CrossFade only store a command. Update applies it, advances or
 * starts transitions, tells the components, and only then moves the states' times. Times and
 * lengths are shared by all layers of the group, so synced layers stay in step with the master.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Runs one layer's state machine, for that layer and for all those synced to it.</summary>
public sealed partial class ZuAnimatorRuntimeLayerGroup
{
    /// <summary>The length of a state that has nothing to play.</summary>
    const float FallbackLength = 1f / 60;

    /// <summary>
    /// The master comes first, then the synced layers in the graph's order, on which the length
    /// calculation depends.
    /// </summary>
    readonly ZuAnimatorRuntimeLayer[] layers;
    readonly Dictionary<int, ZuAnimatorRuntimeLayer> runtimeLayerDict = [];
    readonly ZuAnimatorRuntimeStateProxy currentStateProxy = new(), nextStateProxy = new();
    PlayCommand? playCommand;
    CrossFadeCommand? crossFadeCommand;

    public ZuAnimatorRuntimeLayerGroup(
        ZuAnimator animator, PoseGraph playableGraph, ZuAnimatorGraph animatorGraph, int masterLayerIndex)
    {
        this.animator = animator;
        this.playableGraph = playableGraph;
        this.animatorGraph = animatorGraph;
        this.masterLayerIndex = masterLayerIndex;

        masterLayer = new ZuAnimatorRuntimeLayer(this, masterLayerIndex);
        var master = masterLayer.layer;
        syncLayers =
        [
            .. animatorGraph.layers.Index()
                .Where(each => each.Item.syncedLayer == master)
                .Select(each => new ZuAnimatorRuntimeLayer(this, each.Index)),
        ];
        layers = [masterLayer, .. syncLayers];
        foreach (var layer in layers) runtimeLayerDict[layer.layerIndex] = layer;
        anyStateTransitions =
        [
            .. master.stateMachine.WithNested()
                .SelectMany(machine => machine.anyStateTransitions).OfType<ZuAnimatorStateTransition>(),
        ];
        // Needs the master layer, whose states it lists.
        CreateComponents();

        // This only marks the default state as entered; its components hear of it in the first
        // Update. Without a default state the group stays empty until a command arrives, because
        // authored transitions need a current state.
        if (master.defaultState != null) PlayInternal(animatorGraph.GetStateInfo(master.defaultState).pathHash, 0);
        CacheStateInfos();
    }

    public ZuAnimator animator { get; }
    public PoseGraph playableGraph { get; }
    public ZuAnimatorGraph animatorGraph { get; }
    public int masterLayerIndex { get; }
    public ZuAnimatorRuntimeLayer masterLayer { get; }
    public List<ZuAnimatorRuntimeLayer> syncLayers { get; }
    public ZuAnimatorStateInfo currentAnimatorStateInfo { get; private set; }
    public ZuAnimatorStateInfo nextAnimatorStateInfo { get; private set; }
    public ZuAnimatorTransitionInfo animatorTransitionInfo { get; private set; }

    /// <summary>
    /// An occupied next proxy is the only sign of a running transition; Settle empties it.
    /// </summary>
    public bool IsInTransition() => !nextStateProxy.IsNull();

    public ZuAnimatorRuntimeLayer? GetRuntimeLayer(int layerIndex) => runtimeLayerDict.GetValueOrDefault(layerIndex);

    public float GetStateNormalizedTime(int statePathHash) =>
        masterLayer.GetRuntimeState(statePathHash)?.GetNormalizedTime() ?? 0;

    /// <summary>Of the commands given between two steps, the last one counts.</summary>
    public void Play(PlayCommand command) => (playCommand, crossFadeCommand) = (command, null);

    /// <inheritdoc cref="Play"/>
    public void CrossFade(CrossFadeCommand command) => (playCommand, crossFadeCommand) = (null, command);

    /// <summary>The time includes the animator's speed.</summary>
    public void Update(float deltaTime)
    {
        ReportPreUpdate(deltaTime);

        ApplyCommand();
        // Advancing comes before evaluating, so an authored fade that starts in this step stays at
        // its beginning until the next one, while a commanded fade moves at once. It also lets a
        // state that has just become current fire its own transitions in the same step.
        AdvanceTransition(deltaTime);
        EvaluateNextTransition();
        // Cached before the components are told, so that those who ask the group see the states
        // and transition of this step.
        CacheTransitionInfo();
        CacheStateInfos();
        ReportChanges(deltaTime);

        // New weights take effect here, so the advance below already measures the state lengths
        // with them.
        foreach (var layer in layers) layer.UpdateLayerWeight();
        float currentFrom = currentStateProxy.normalizedTime, nextFrom = nextStateProxy.normalizedTime;

        // In a fade from a state to itself both share one node, which follows the later of these two.
        Advance(currentStateProxy, deltaTime);
        Advance(nextStateProxy, deltaTime);
        // The times have moved since the first caching, and late updates should see the new ones.
        CacheStateInfos();
        ReportLateUpdate(currentFrom, nextFrom, deltaTime);

        // The last values may only go once ReportChanges has read them, and before the next step
        // notes new departures.
        currentStateProxy.ResetLastStateInfo();
        nextStateProxy.ResetLastStateInfo();
    }

    void ApplyCommand()
    {
        if (playCommand is { } play && !IsRedundant(play.statePathHash, play.offset, currentStateProxy))
            PlayInternal(play.statePathHash, play.offset);

        // A fade is compared with where the group is heading: during a fade from A to B, a further
        // fade to B without an offset is dropped, but one to A is not. A cut is compared with the
        // current state instead.
        var heading = IsInTransition() ? nextStateProxy : currentStateProxy;
        if (crossFadeCommand is { } fade && !IsRedundant(fade.statePathHash, fade.offset, heading))
        {
            var (hash, duration, offset) = (fade.statePathHash, fade.duration, fade.offset);
            if (fade.fixedDuration)
                CrossFadeInFixedDurationInternal(
                    hash, duration, offset, fade.linearNormalizedTransitionTime, fade.transitionMode, null);
            else CrossFadeInternal(hash, duration, offset, fade.linearNormalizedTransitionTime, fade.transitionMode, null);
        }

        (playCommand, crossFadeCommand) = (null, null);

        // Only a command without an offset can be redundant; a given offset restarts even the same
        // state.
        static bool IsRedundant(int statePathHash, float offset, ZuAnimatorRuntimeStateProxy proxy) =>
            offset == ZuAnimator.NoOffset && statePathHash == proxy.statePathHash;
    }

    void Advance(ZuAnimatorRuntimeStateProxy proxy, float deltaTime)
    {
        if (proxy.IsNull()) return;

        // Measured anew each step, since layer weights may have changed. With a length of 0.5
        // seconds, a step of 0.1 adds 0.2 to the normalized time; an infinite length adds nothing.
        proxy.SetStateLength(GetStateLength(proxy.statePathHash));
        SetTime(proxy, proxy.normalizedTime + deltaTime / proxy.stateLength, withLength: true);
    }

    /// <summary>The proxy and the state's runtime state in every layer; an advance gives them its length too.</summary>
    void SetTime(ZuAnimatorRuntimeStateProxy proxy, float normalizedTime, bool withLength = false)
    {
        proxy.SetNormalizedTime(normalizedTime);
        foreach (var layer in layers)
        {
            // A layer without this state is skipped and the others still get the time.
            if (layer.GetRuntimeState(proxy.statePathHash) is not { } state) continue;

            state.SetNormalizedTime(normalizedTime);
            if (withLength) state.SetStateLength(proxy.stateLength);
        }
    }

    /// <summary>
    /// Blends the lengths from the last synced layer down to the master, each taking its weight
    /// from what is left of 1. A timing layer of weight 0.25 and 2 seconds over a master of weight
    /// 1 and 1 second gives 0.25 * 2 + 0.75 * 1 = 1.25 seconds.
    /// </summary>
    float GetStateLength(int statePathHash)
    {
        float remaining = 1, sum = 0;
        for (int i = syncLayers.Count - 1; i >= 0; i--)
        {
            var layer = syncLayers[i];
            float length = layer.GetStateLength(statePathHash);
            // A layer without timing, weight or length uses up none of the remaining share, so it
            // passes to the layers below.
            if (!layer.layer.timing || layer.layerWeight <= 0 || length <= 0) continue;

            float weight = MathF.Min(remaining, layer.layerWeight);
            if (weight <= 0) break;

            (sum, remaining) = (sum + length * weight, remaining - weight);
        }

        // A stopped state is infinitely long, and a master without weight left would give 0 times that.
        float masterWeight = MathF.Min(remaining, masterLayer.layerWeight);
        if (masterWeight > 0) sum += masterWeight * masterLayer.GetStateLength(statePathHash);
        // Never returning 0 keeps the division in Advance finite.
        return sum < float.Epsilon ? FallbackLength : sum;
    }

    void CacheStateInfos() =>
        (currentAnimatorStateInfo, nextAnimatorStateInfo) = (InfoOf(currentStateProxy), InfoOf(nextStateProxy));

    ZuAnimatorStateInfo InfoOf(ZuAnimatorRuntimeStateProxy proxy) =>
        InfoOf(proxy.statePathHash, proxy.stateLength, proxy.normalizedTime);

    /// <summary>
    /// An empty proxy gives the default info, whose hash of 0 tells readers that there is no such
    /// state.
    /// </summary>
    ZuAnimatorStateInfo InfoOf(int statePathHash, float length, float normalizedTime) => statePathHash == 0
        ? default
        : new(statePathHash, animatorGraph.GetStateInfo(statePathHash).tagHash, length, normalizedTime);
}
