/*
 * Turns a state's normalized time into seconds on one clip node, using the content's speed, offset
 * and manual time or the parameters that stand in for them. The speed is worked out in the
 * constructor and again in UpdateParentSpeed, and is held in between for GetLength and
 * SetNormalizedTime. The offset and the manual time are read afresh whenever they are used.
 * Without a clip there is no node, and setting the time does nothing.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>One animator's node for a clip content.</summary>
public sealed class ZuAnimatorRuntimeClipPlayableState : ZuAnimatorRuntimePlayableState
{
    readonly ZuAnimator animator;
    readonly ZuAnimatorClipStateContent content;
    public readonly bool isEmpty;
    readonly PoseNode? playable;
    float speed;
    /// <summary>
    /// Stays 1 for the empty state, which so still has a length: 0.5 seconds at speed 2.
    /// </summary>
    readonly float length = 1;
    float normalizedTime;
    /// <summary>
    /// Each stays null until ParameterID.Resolve finds the parameter, and is then kept.
    /// </summary>
    int? speedMultiplierParameterID, cycleOffsetParameterID, normalizedTimeParameterID;

    public ZuAnimatorRuntimeClipPlayableState(
        int layerIndex, ZuAnimator animator, PoseGraph graph, ZuAnimatorClipStateContent content)
    {
        this.animator = animator;
        this.content = content;
        speed = localSpeed;
        if (content.clip == null)
        {
            isEmpty = true;
            return;
        }

        // The script wrapper is needed only to write animated parameters; otherwise the bare clip
        // node serves.
        playable = content.animatedParameters is { Length: > 0 }
            ? new ScriptNode(graph, new ZuAnimatorClipPlayable(animator, content, layerIndex, graph))
            : content.CreateClipNode(graph);
        length = content.clip.length;
    }

    // A parameter that is switched on but missing from the graph leaves the authored value in force.
    float localSpeed => content.speedMultiplierParameterActive
        && ParameterID.Resolve(animator, content.speedMultiplierParameterUID, ref speedMultiplierParameterID)
            ? content.speed * animator.GetFloat(speedMultiplierParameterID!.Value)
            : content.speed;

    float cycleOffset => content.cycleOffsetParameterActive
        && ParameterID.Resolve(animator, content.cycleOffsetParameterUID, ref cycleOffsetParameterID)
            ? animator.GetFloat(cycleOffsetParameterID!.Value)
            : content.cycleOffset;

    /// <summary>None while the graph lacks the parameter.</summary>
    float? manualNormalizedTime =>
        ParameterID.Resolve(animator, content.normalizedTimeParameterUID, ref normalizedTimeParameterID)
            ? animator.GetFloat(normalizedTimeParameterID!.Value)
            : null;

    public override PoseNode? GetPlayable() => playable;

    public override float GetLength() => speed == 0 ? float.PositiveInfinity : MathF.Abs(length / speed);

    public override void Play() => playable?.Play();

    public override void Pause() => playable?.Pause();

    public override bool IsPlaying() => playable is { isPlaying: true };

    public override void SetNormalizedTime(float normalizedTime)
    {
        if (playable is null) return;

        // The parameter's value replaces the layer's time, and is also what GetNormalizedTime then
        // returns, without the offset.
        if (content.normalizedTimeParameterActive && manualNormalizedTime is { } manual) normalizedTime = manual;
        // Only the sign of the speed counts here, since GetLength already accounts for its size.
        // Offset 0.25, time 0.5, length 2 and speed -1 give -1.5 seconds.
        playable.SetTime((cycleOffset + normalizedTime) * length * Maths.Sign(speed));
        this.normalizedTime = normalizedTime;
    }

    public override void ResetNormalizedTime(float normalizedTime)
    {
        if (playable is null) return;

        playable.ResetTime((cycleOffset + normalizedTime) * length);
        this.normalizedTime = normalizedTime;
    }

    public override float GetNormalizedTime() => normalizedTime;

    /// <summary>
    /// Starts from localSpeed each time, so repeated calls do not compound the parent's speed.
    /// </summary>
    public override void UpdateParentSpeed(float parentSpeed) => speed = localSpeed * parentSpeed;
}
