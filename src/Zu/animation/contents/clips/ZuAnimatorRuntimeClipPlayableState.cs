using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>One animator's node for a clip content.</summary>
public sealed class ZuAnimatorRuntimeClipPlayableState : ZuAnimatorRuntimePlayableState
{
    readonly ZuAnimatorClipStateContent content;
    readonly ParameterReader speedMultiplier, cycleOffsetParameter, manualNormalizedTime;
    readonly PoseNode? playable;
    readonly float length = 1;
    float speed, normalizedTime;

    public ZuAnimatorRuntimeClipPlayableState(
        int layerIndex, ZuAnimator animator, PoseGraph graph, ZuAnimatorClipStateContent content)
    {
        this.content = content;
        speedMultiplier = new(animator, content.speedMultiplierParameterUID, content.speedMultiplierParameterActive);
        cycleOffsetParameter = new(animator, content.cycleOffsetParameterUID, content.cycleOffsetParameterActive);
        manualNormalizedTime = new(animator, content.normalizedTimeParameterUID, content.normalizedTimeParameterActive);
        speed = localSpeed;
        if (content.clip == null) return;

        length = content.clip.length;
        playable = content.animatedParameters is { Length: > 0 }
            ? new ScriptNode(graph, new ZuAnimatorClipPlayable(animator, content, layerIndex))
            : content.CreateClipNode(graph);
    }

    public bool isEmpty => playable is null;

    float localSpeed => content.speed * speedMultiplier.Or(1);

    float cycleOffset => cycleOffsetParameter.Or(content.cycleOffset);

    public override PoseNode? GetPlayable() => playable;

    public override float GetLength() => speed == 0 ? float.PositiveInfinity : MathF.Abs(length / speed);

    public override void Play() => playable?.Play();

    public override void Pause() => playable?.Pause();

    public override bool IsPlaying() => playable is { isPlaying: true };

    public override void SetNormalizedTime(float normalizedTime)
    {
        if (playable is null) return;

        this.normalizedTime = manualNormalizedTime.Or(normalizedTime);
        playable.SetTime((cycleOffset + this.normalizedTime) * length * Maths.Sign(speed));
    }

    public override void ResetNormalizedTime(float normalizedTime)
    {
        if (playable is null) return;

        this.normalizedTime = normalizedTime;
        playable.ResetTime((cycleOffset + normalizedTime) * length);
    }

    public override float GetNormalizedTime() => normalizedTime;

    public override void UpdateParentSpeed(float parentSpeed) => speed = localSpeed * parentSpeed;
}
