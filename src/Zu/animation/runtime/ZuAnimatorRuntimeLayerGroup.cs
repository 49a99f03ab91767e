using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Runs one layer's state machine, for that layer and for all those synced to it.</summary>
public sealed partial class ZuAnimatorRuntimeLayerGroup
{
    /// <summary>The length of a state that has nothing to play.</summary>
    const float FallbackLength = 1f / 60;

    readonly ZuAnimatorRuntimeLayer[] layers;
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
        anyStateTransitions =
        [
            .. master.stateMachine.WithNested()
                .SelectMany(machine => machine.anyStateTransitions).OfType<ZuAnimatorStateTransition>(),
        ];
        CreateComponents();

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

    public bool IsInTransition() => !nextStateProxy.IsNull();

    public ZuAnimatorRuntimeLayer? GetRuntimeLayer(int layerIndex)
    {
        foreach (var layer in layers)
        {
            if (layer.layerIndex == layerIndex) return layer;
        }

        return null;
    }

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
        AdvanceTransition(deltaTime);
        EvaluateNextTransition();
        CacheTransitionInfo();
        CacheStateInfos();
        ReportChanges(deltaTime);

        foreach (var layer in layers) layer.UpdateLayerWeight();
        float currentFrom = currentStateProxy.normalizedTime, nextFrom = nextStateProxy.normalizedTime;

        // In a fade from a state to itself both share one node, which follows the later of these two.
        Advance(currentStateProxy, deltaTime);
        Advance(nextStateProxy, deltaTime);
        CacheStateInfos();
        ReportLateUpdate(currentFrom, nextFrom, deltaTime);

        currentStateProxy.ResetLastStateInfo();
        nextStateProxy.ResetLastStateInfo();
    }

    void ApplyCommand()
    {
        if (playCommand is { } play && !IsRedundant(play.statePathHash, play.offset, currentStateProxy))
            PlayInternal(play.statePathHash, play.offset);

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

        static bool IsRedundant(int statePathHash, float offset, ZuAnimatorRuntimeStateProxy proxy) =>
            offset == ZuAnimator.NoOffset && statePathHash == proxy.statePathHash;
    }

    void Advance(ZuAnimatorRuntimeStateProxy proxy, float deltaTime)
    {
        if (proxy.IsNull()) return;

        proxy.SetStateLength(GetStateLength(proxy.statePathHash));
        SetTime(proxy, proxy.normalizedTime + deltaTime / proxy.stateLength);
    }

    void SetTime(ZuAnimatorRuntimeStateProxy proxy, float normalizedTime)
    {
        proxy.SetNormalizedTime(normalizedTime);
        foreach (var layer in layers)
        {
            if (layer.GetRuntimeState(proxy.statePathHash) is not { } state) continue;

            state.SetNormalizedTime(normalizedTime);
            state.SetStateLength(proxy.stateLength);
        }
    }

    // Layers without weight are left out rather than multiplied by 0: a stopped state is infinitely long.
    float GetStateLength(int statePathHash)
    {
        float remaining = 1, sum = 0;
        for (int i = layers.Length - 1; i >= 0; i--)
        {
            var layer = layers[i];
            float weight = MathF.Min(remaining, layer.layerWeight);
            if (weight <= 0 || (layer != masterLayer && !layer.layer.timing)) continue;

            float length = layer.GetStateLength(statePathHash);
            if (length > 0) (sum, remaining) = (sum + length * weight, remaining - weight);
        }

        return sum > 0 ? sum : FallbackLength;
    }

    void CacheStateInfos() =>
        (currentAnimatorStateInfo, nextAnimatorStateInfo) = (InfoOf(currentStateProxy), InfoOf(nextStateProxy));

    ZuAnimatorStateInfo InfoOf(ZuAnimatorRuntimeStateProxy proxy) =>
        InfoOf(proxy.statePathHash, proxy.stateLength, proxy.normalizedTime);

    ZuAnimatorStateInfo InfoOf(int statePathHash, float length, float normalizedTime) => statePathHash == 0
        ? default
        : new(statePathHash, animatorGraph.GetStateInfo(statePathHash).tagHash, length, normalizedTime);
}
