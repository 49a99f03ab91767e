namespace ZuAnimation;

// A synced layer answers with its master's states. An index outside the graph gives empty records.
public partial class ZuAnimator
{
    /// <summary>
    /// The offset that names no time: a play then inherits the last state's time, and a cross-fade starts at 0.
    /// </summary>
    public const float NoOffset = float.NegativeInfinity;

    public int layerCount => _animatorGraph == null ? 0 : _animatorGraph.layers.Length;

    /// <summary>-1 when no layer has the name.</summary>
    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < layerCount; i++)
        {
            if (GetLayerName(i) == layerName) return i;
        }

        return -1;
    }

    public string? GetLayerName(int layerIndex) =>
        HasLayer(layerIndex) ? _animatorGraph!.layers[layerIndex].name : null;

    public bool IsSyncLayer(int layerIndex) =>
        HasLayer(layerIndex) && _animatorGraph!.layers[layerIndex].syncedLayer != null;

    /// <summary>The weight last set, which takes effect at the next step.</summary>
    public float GetLayerWeight(int layerIndex) => GetRuntimeLayer(layerIndex)?.nextLayerWeight ?? 0;

    public void SetLayerWeight(int layerIndex, float weight) => GetRuntimeLayer(layerIndex)?.SetNextLayerWeight(weight);

    public void SetLayerWeight(int layerIndex, float weight, float dampTime, float deltaTime)
    {
        float current = GetLayerWeight(layerIndex);
        SetLayerWeight(layerIndex, current + ZuAnimatorUtility.Damp(weight - current, dampTime, deltaTime));
    }

    public ZuAnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        GroupOf(layerIndex)?.currentAnimatorStateInfo ?? default;

    public ZuAnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        GroupOf(layerIndex)?.nextAnimatorStateInfo ?? default;

    public ZuAnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex) =>
        GroupOf(layerIndex)?.animatorTransitionInfo ?? default;

    public bool IsInTransition(int layerIndex) => GroupOf(layerIndex)?.IsInTransition() ?? false;

    public bool IsInTransition(int layerIndex, out bool transitionFromSnapshot)
    {
        transitionFromSnapshot = animatorPlayable?.IsInSnapshotTransition(layerIndex) ?? false;
        return IsInTransition(layerIndex);
    }

    /// <summary>Cuts to the state at the next step. A negative layer index means the state's own layer.</summary>
    public void Play(int statePathHash, int layerIndex = -1, float normalizedTime = NoOffset) =>
        GroupToCommand(statePathHash, layerIndex)?.Play(new(statePathHash, normalizedTime));

    /// <summary>Fades to the state from the next step on, over a fraction of the current state's length.</summary>
    public void CrossFade(
        int statePathHash, float normalizedTransitionDuration, int layerIndex =
            -1, float normalizedTimeOffset = NoOffset,
        ZuTransitionMode transitionMode = ZuTransitionMode.Linear, float linearNormalizedTransitionTime = 0) =>
        GroupToCommand(statePathHash, layerIndex)?.CrossFade(new(
            statePathHash, fixedDuration: false, normalizedTransitionDuration, normalizedTimeOffset,
            linearNormalizedTransitionTime, transitionMode));

    /// <summary>Fades to the state from the next step on, over a number of seconds.</summary>
    public void CrossFadeInFixedDuration(
        int statePathHash, float transitionDuration, int layerIndex = -1, float normalizedTimeOffset = 0,
        float normalizedTransitionTime = 0) =>
        GroupToCommand(statePathHash, layerIndex)?.CrossFade(new(
            statePathHash, fixedDuration: true, transitionDuration, normalizedTimeOffset, normalizedTransitionTime,
            ZuTransitionMode.Linear));

    public ZuAnimatorRuntimeLayer? GetRuntimeLayer(int layerIndex) => GroupOf(layerIndex)?.GetRuntimeLayer(layerIndex);

    bool HasLayer(int layerIndex) => layerIndex >= 0 && layerIndex < layerCount;

    ZuAnimatorRuntimeLayerGroup? GroupOf(int layerIndex) =>
        runtimeLayerGroupDict.TryGetValue(layerIndex, out var group) ? group : null;

    ZuAnimatorRuntimeLayerGroup? GroupToCommand(int statePathHash, int layerIndex)
    {
        if (_animatorGraph == null) return null;

        var group = GroupOf(layerIndex < 0 ? _animatorGraph.GetStateInfo(statePathHash).layerIndex : layerIndex);
        return group?.masterLayer.GetRuntimeState(statePathHash) is null ? null : group;
    }
}
