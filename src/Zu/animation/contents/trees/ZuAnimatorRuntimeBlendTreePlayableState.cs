using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>One animator's mixer for a tree. Children without weight are paused but kept in phase.</summary>
public sealed class ZuAnimatorRuntimeBlendTreePlayableState : ZuAnimatorRuntimePlayableState
{
    readonly ZuAnimator animator;
    readonly ZuAnimatorBlendTreeStateContentBase blendTree;
    readonly ZuAnimatorRuntimePlayableState?[] runtimeElements;
    readonly MixerNode mixerPlayable;
    readonly ParameterReader xParameter, yParameter, speedMultiplier, manualNormalizedTime;
    readonly float[] weights;
    Vector2? lastPosition;
    float speed, normalizedTime;

    public ZuAnimatorRuntimeBlendTreePlayableState(
        int layerIndex, ZuAnimatorState state, ZuAnimator animator, PoseGraph graph,
        ZuAnimatorBlendTreeStateContentBase blendTree)
    {
        this.animator = animator;
        this.blendTree = blendTree;
        xParameter = new(animator, blendTree.GetXParameterUID(), isActive: true);
        yParameter = new(animator, blendTree.GetYParameterUID(), isActive: true);
        speedMultiplier =
            new(animator, blendTree.speedMultiplierParameterUID, blendTree.speedMultiplierParameterActive);
        manualNormalizedTime =
            new(animator, blendTree.normalizedTimeParameterUID, blendTree.normalizedTimeParameterActive);

        runtimeElements = Array.ConvertAll(
            blendTree.childElements,
            child =>
                child.isValid ? child.element?.CreateRuntimePlayableState(layerIndex, state, animator, graph) : null);
        weights = new float[runtimeElements.Length];
        mixerPlayable = new MixerNode(graph, runtimeElements.Length);
        for (int i = 0; i < runtimeElements.Length; i++) mixerPlayable.Connect(i, runtimeElements[i]?.GetPlayable());
        speed = localSpeed;
    }

    float localSpeed => blendTree.speed * speedMultiplier.Or(1);

    public override PoseNode GetPlayable() => mixerPlayable;

    public override float GetLength()
    {
        if (speed == 0) return float.PositiveInfinity;

        float totalWeight = 0, weightedLength = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            // A stopped child is infinitely long, and that times 0 is not a number.
            if (weights[i] == 0 || runtimeElements[i] is not { } child) continue;

            totalWeight += weights[i];
            weightedLength += weights[i] * child.GetLength();
        }

        return (totalWeight == 0 ? 1 : weightedLength / totalWeight) / MathF.Abs(speed);
    }

    public override void Play() => mixerPlayable.Play();

    public override void Pause() => mixerPlayable.Pause();

    public override bool IsPlaying() => mixerPlayable.isPlaying;

    public override void SetNormalizedTime(float normalizedTime)
    {
        this.normalizedTime = manualNormalizedTime.Or(normalizedTime);
        foreach (var child in runtimeElements) child?.SetNormalizedTime(this.normalizedTime);
    }

    public override void ResetNormalizedTime(float normalizedTime)
    {
        this.normalizedTime = normalizedTime;
        foreach (var child in runtimeElements) child?.ResetNormalizedTime(normalizedTime);
    }

    public override float GetNormalizedTime() => normalizedTime;

    public override void UpdateParentSpeed(float parentSpeed) => speed = localSpeed * parentSpeed;

    public override void OnStateUpdate()
    {
        UpdateBlending();
        for (int i = 0; i < weights.Length; i++)
        {
            runtimeElements[i]?.UpdateParentSpeed(speed);
            Shown(i)?.OnStateUpdate();
        }
    }

    public override void OnStateLateUpdate()
    {
        for (int i = 0; i < weights.Length; i++) Shown(i)?.OnStateLateUpdate();
    }

    public override void OnStateReset()
    {
        for (int i = 0; i < weights.Length; i++) Shown(i)?.OnStateReset();
    }

    ZuAnimatorRuntimePlayableState? Shown(int index) => weights[index] > 0 ? runtimeElements[index] : null;

    void UpdateBlending()
    {
        var position = new Vector2(xParameter.Or(0), yParameter.Or(0));
        bool isRefreshed = blendTree.alwaysRefreshElementWeights || blendTree.readsWeightParameters;
        if (!isRefreshed && Interpolation.IsUnchanged(lastPosition, position)) return;

        lastPosition = position;
        blendTree.CalculateWeights(animator, position);
        for (int i = 0; i < weights.Length; i++)
        {
            float weight = blendTree.GetCalculatedWeight(animator, i);
            if (weight == weights[i]) continue;

            mixerPlayable.SetWeight(i, weights[i] = weight);
            if (runtimeElements[i] is not { } child) continue;

            if (weight > 0 && !child.IsPlaying()) child.Play();
            else if (weight <= 0 && child.IsPlaying()) child.Pause();
        }
    }
}
