using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Freezes a layer's pose and fades it out, for cross-fades that two states cannot show.</summary>
public sealed class ZuAnimatorTransitionPlayable(ZuAnimatorLayerPlayable layerPlayable, List<Transform> bones)
    : PoseScript
{
    float transitionDuration;

    public JobNode<ZuAnimatorTransitionJob> main { get; private set; } = null!;

    /// <summary>Of the frozen pose: 1 when it is taken, falling to 0.</summary>
    public float weight { get; private set; }

    public override void OnCreated(ScriptNode node)
    {
        var rig = layerPlayable.animatorPlayable.animator.animator;
        var layer = layerPlayable.runtimeLayer;
        int[] handles = rig == null ? [] : [.. bones.Select(rig.Bind)];
        main = new(node.graph, new(handles, useMask: layer.layerIndex > 0 && layer.layer.avatarMask != null));
        node.Wrap(main);
    }

    public override void OnDestroyed() => main.job = new([], useMask: false);

    public void StartSnapshotTransition(float duration, bool isNullState)
    {
        (main.job.startTransition, main.job.isNullState, main.job.weight) = (true, isNullState, weight);
        (weight, transitionDuration) = (1, duration);
    }

    public void Update(float deltaTime, bool isNullState)
    {
        if (weight <= 0) return;

        // A fade without a length ends at once: divided by, it would freeze the pose for good, or, in a frame in which
        // no time passes, make the weight and with it the body's root motion not a number.
        main.job.weight = weight = transitionDuration > 0 ? MathF.Max(weight - deltaTime / transitionDuration, 0) : 0;
        main.job.isNullState = isNullState;
    }

    public void StopSnapshotTransition() => main.job.weight = weight = 0;
}
