namespace ZuEngine.Poses;

/// <summary>
/// A tree of nodes that poses one rig. While it plays, the engine evaluates it once a frame on game time.
/// </summary>
public sealed class PoseGraph
{
    static readonly List<PoseGraph> playing = [];

    readonly List<PoseNode> nodes = [];
    PoseNode? source;

    static PoseGraph() => Engine.stopped += playing.Clear;

    public string outputName { get; private set; } = "";

    public Rig? target { get; private set; }

    public bool isPlaying { get; private set; }

    public bool isDestroyed { get; private set; }

    /// <summary>Counts evaluations, so that a node can tell whether it took part in the present one.</summary>
    internal int evaluation { get; private set; }

    /// <summary>Without a rig the nodes are still prepared, but nothing is sampled.</summary>
    public void SetOutput(string name, Rig? rig, PoseNode source)
    {
        (outputName, target, this.source) = (name, rig, source);
        if (rig == null) return;

        foreach (var node in nodes) node.Bind(rig);
    }

    public void Play()
    {
        if (isPlaying || isDestroyed) return;

        isPlaying = true;
        playing.Add(this);
    }

    public void Stop()
    {
        if (isPlaying) playing.Remove(this);
        isPlaying = false;
    }

    public void Destroy()
    {
        Stop();
        isDestroyed = true;
        source = null;
        foreach (var node in nodes) node.OnGraphDestroyed();
        nodes.Clear();
    }

    /// <summary>Prepares the nodes, parents first, then poses the rig and hands over its root motion.</summary>
    public void Evaluate(float deltaTime)
    {
        evaluation++;
        source?.Prepare(deltaTime, 1);
        if (source is null || target == null || !target.enabled) return;

        using (var pose = Pose.Rent(target))
        {
            source.Sample(pose);
            target.Show(pose, deltaTime);
        }

        target.HandOverRootMotion();
    }

    internal void Add(PoseNode node) => nodes.Add(node);

    internal static void EvaluateAll()
    {
        using var graphs = ScratchList<PoseGraph>.CopyOf(playing);
        foreach (var graph in graphs)
        {
            try
            {
                if (graph.isPlaying) graph.Evaluate(Clock.deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, graph.target);
            }
        }
    }
}
