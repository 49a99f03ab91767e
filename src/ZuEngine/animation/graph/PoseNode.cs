namespace ZuEngine.Poses;

/// <summary>One step of a <see cref="PoseGraph"/>. New nodes play; new inputs are empty and weigh 0.</summary>
public abstract class PoseNode
{
    private protected Input[] inputs;
    bool wasTimeSet;

    private protected PoseNode(PoseGraph graph, int inputCount)
    {
        this.graph = graph;
        inputs = new Input[inputCount];
        graph.Add(this);
    }

    public PoseGraph graph { get; }

    /// <summary>
    /// A paused node and all below it keep their times and are not prepared, but still give their pose.
    /// </summary>
    public bool isPlaying { get; private set; } = true;

    /// <summary>In seconds. It never wraps and may be negative.</summary>
    public float time { get; private set; }

    public int inputCount
    {
        get => inputs.Length;
        set => Array.Resize(ref inputs, value);
    }

    private protected float previousTime { get; private set; }

    /// <summary>A null node is allowed, and gives the rest pose.</summary>
    public void Connect(int input, PoseNode? node, float weight = 0) =>
        (inputs[input].node, inputs[input].weight) = (node, weight);

    public float GetWeight(int input) => inputs[input].weight;

    public void SetWeight(int input, float weight) => inputs[input].weight = weight;

    public void Play() => isPlaying = true;

    public virtual void Pause() => isPlaying = false;

    /// <summary>
    /// The next evaluation samples exactly this time. Root motion is the way from the time before, so setting a time
    /// twice is a jump without motion.
    /// </summary>
    public virtual void SetTime(float seconds)
    {
        if (!float.IsFinite(seconds)) return;

        (previousTime, time) = (time, seconds);
        wasTimeSet = true;
    }

    internal void Prepare(float deltaTime, float weight)
    {
        if (!isPlaying) return;

        if (!wasTimeSet) (previousTime, time) = (time, time + deltaTime);
        OnPrepare(deltaTime, weight);
        wasTimeSet = false;

        // Inputs of weight 0 too: they may be the ones that decide to fade in.
        foreach (ref var input in inputs.AsSpan()) input.node?.Prepare(deltaTime, weight * input.weight);
    }

    /// <summary>Overwrites the whole pose. Unless overridden, with that of the first input.</summary>
    internal virtual void Sample(Pose pose) => SampleInput(0, pose);

    /// <summary>Looks up the node's bones. This may add to the rig, so it never happens during sampling.</summary>
    internal virtual void Bind(Rig rig)
    {
    }

    internal virtual void OnGraphDestroyed()
    {
    }

    private protected virtual void OnPrepare(float deltaTime, float weight)
    {
    }

    private protected void SampleInput(int input, Pose pose)
    {
        if (input < inputs.Length && inputs[input].node is { } node) node.Sample(pose);
        else pose.Rest();
    }

    private protected struct Input
    {
        public PoseNode? node;
        public float weight;

        // Only layers use these.
        public bool isAdditive;
        public BoneMask? mask;
        public bool[]? maskedBones;
    }
}
