using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Freezes a layer's pose and fades it out, for cross-fades that two states cannot show.</summary>
public sealed class ZuAnimatorTransitionPlayable(ZuAnimatorLayerPlayable layerPlayable, List<Transform> bones)
    : PoseScript
{
    int[] handles = [];
    Vector3[] positions = [], scales = [];
    Quaternion[] rotations = [];
    float transitionDuration;

    public ZuAnimatorLayerPlayable layerPlayable { get; } = layerPlayable;
    public ScriptNode self { get; private set; } = null!;

    public JobNode<ZuAnimatorTransitionJob> main { get; private set; } = null!;

    /// <summary>Of the frozen pose: 1 when it is taken, falling to 0.</summary>
    public float weight { get; private set; }

    public override void OnCreated(ScriptNode node)
    {
        self = node;
        var rig = layerPlayable.animatorPlayable.animator.animator;
        var layer = layerPlayable.runtimeLayer;
        handles = rig == null ? [] : [.. bones.Select(rig.Bind)];
        (positions, rotations, scales) =
            (new Vector3[handles.Length], new Quaternion[handles.Length], new Vector3[handles.Length]);
        main = new(node.graph, new ZuAnimatorTransitionJob
        {
            handles = handles,
            positions = positions,
            rotations = rotations,
            scales = scales,
            useMask = layer.layerIndex > 0 && layer.layer.avatarMask != null,
        });
        node.Wrap(main);
    }

    public override void OnDestroyed()
    {
        (handles, positions, rotations, scales) = ([], [], [], []);
        main.job = new ZuAnimatorTransitionJob { handles = [], positions = [], rotations = [], scales = [] };
    }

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
