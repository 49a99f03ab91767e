/*
 * Gives one animator its own mixer over the children of a blend tree asset. The constructor builds
 * a runtime state for each valid child and connects it at weight 0. OnStateUpdate then turns the
 * axis parameters into a position, has the asset weigh its children and copies the changed weights
 * into the mixer. The weights array mirrors the mixer's weights, and decides which children get
 * the state callbacks and count towards the length. A nested tree is sent UpdateParentSpeed before
 * OnStateUpdate, which passes the stored speed on to its own children.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>One animator's mixer for a tree. Children without weight are paused but kept in phase.</summary>
public sealed class ZuAnimatorRuntimeBlendTreePlayableState : ZuAnimatorRuntimePlayableState
{
    readonly ZuAnimatorRuntimePlayableState?[] runtimeElements;
    readonly MixerNode mixerPlayable;
    /// <summary>
    /// The speed is the tree's own times its parent's. It is set only in the constructor and in
    /// UpdateParentSpeed, so a new multiplier value has no effect until the latter runs.
    /// </summary>
    float speed, normalizedTime;
    readonly ZuAnimatorGraphParameter? xParameter, yParameter;
    readonly int layerIndex;
    readonly ZuAnimatorState state;
    readonly ZuAnimator animator;
    readonly ZuAnimatorBlendTreeStateContentBase blendTree;
    readonly PoseGraph playableGraph;
    Vector2? lastPosition;
    readonly float[] weights;
    int? speedMultiplierParameterID, normalizedTimeParameterID;

    public ZuAnimatorRuntimeBlendTreePlayableState(
        int layerIndex, ZuAnimatorState state, ZuAnimator animator, PoseGraph graph,
        ZuAnimatorBlendTreeStateContentBase blendTree)
    {
        (this.layerIndex, this.state, this.animator, this.blendTree, playableGraph) =
            (layerIndex, state, animator, blendTree, graph);
        // AxisOf reads the animator field, so this must follow the assignment above.
        xParameter = AxisOf(blendTree.GetXParameterUID());
        yParameter = AxisOf(blendTree.GetYParameterUID());

        var children = blendTree.childElements;
        mixerPlayable = new MixerNode(playableGraph, children.Length);
        weights = new float[children.Length];
        runtimeElements = new ZuAnimatorRuntimePlayableState?[children.Length];
        for (int i = 0; i < children.Length; i++)
        {
            // An invalid or empty child keeps its slot as null, so that one index means the same
            // child in the asset, the weights and the mixer.
            if (children[i] is { isValid: true, element: { } element })
                runtimeElements[i] = element.CreateRuntimePlayableState(layerIndex, state, animator, playableGraph);
            mixerPlayable.Connect(i, runtimeElements[i]?.GetPlayable(), 0);
        }

        speed = localSpeed;
    }

    float localSpeed => blendTree.speedMultiplierParameterActive
        && ParameterID.Resolve(animator, blendTree.speedMultiplierParameterUID, ref speedMultiplierParameterID)
            ? blendTree.speed * animator.GetFloat(speedMultiplierParameterID!.Value)
            : blendTree.speed;

    public override PoseNode GetPlayable() => mixerPlayable;

    public override float GetLength()
    {
        if (speed == 0) return float.PositiveInfinity;

        float totalWeight = 0, weightedLength = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            // A stopped child is infinitely long, and that times 0 is not a number.
            if (weights[i] == 0 || runtimeElements[i] is not { } child) continue;

            // Dividing by this sum gives a mean even when Direct weights do not add up to 1:
            // weights 1 and 1 over lengths 2 and 4 give 3, which a speed of -2 turns into 1.5.
            totalWeight += weights[i];
            weightedLength += weights[i] * child.GetLength();
        }

        // Without a weighted child, as before the first update, the length is 1 before speed is
        // applied.
        return (totalWeight == 0 ? 1 : weightedLength / totalWeight) / MathF.Abs(speed);
    }

    public override void Play() => mixerPlayable.Play();

    public override void Pause() => mixerPlayable.Pause();

    public override bool IsPlaying() => mixerPlayable.isPlaying;

    public override void SetNormalizedTime(float normalizedTime)
    {
        // An active parameter replaces the time passed in; ResetNormalizedTime does not consult
        // it.
        if (blendTree.normalizedTimeParameterActive
            && ParameterID.Resolve(animator, blendTree.normalizedTimeParameterUID, ref normalizedTimeParameterID))
            normalizedTime = animator.GetFloat(normalizedTimeParameterID!.Value);
        this.normalizedTime = normalizedTime;
        foreach (var child in runtimeElements) child?.SetNormalizedTime(normalizedTime);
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
        // The weights come first, so that a child gaining weight in this update already gets its
        // OnStateUpdate below.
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
        var position = new Vector2(ValueOf(xParameter), ValueOf(yParameter));
        if (!blendTree.alwaysRefreshElementWeights)
        {
            // Moves shorter than about 0.00001 keep the old weights. The last position is not
            // replaced then, so a slow drift adds up until it counts.
            if (!blendTree.readsWeightParameters && Interpolation.IsUnchanged(lastPosition, position)) return;

            lastPosition = position;
        }

        blendTree.CalculateWeights(animator, position);
        // The weights are copied out straight after the calculation, because another animator
        // playing the same asset overwrites the shared result.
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

    /// <summary>An axis whose uid names no parameter reads the parameter of id 0; one without a uid is unset.</summary>
    ZuAnimatorGraphParameter? AxisOf(string uid) =>
        string.IsNullOrEmpty(uid) ? null : animator.animatorGraph!.GetAnimatorGraphParameter(uid);

    float ValueOf(ZuAnimatorGraphParameter? axis) => axis is { id: var id } ? animator.GetFloat(id) : 0;
}
