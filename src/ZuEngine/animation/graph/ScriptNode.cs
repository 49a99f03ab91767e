namespace ZuEngine.Poses;

/// <summary>Code that steers the nodes below a <see cref="ScriptNode"/>.</summary>
public abstract class PoseScript
{
    /// <summary>Runs inside the node's constructor.</summary>
    public virtual void OnCreated(ScriptNode node)
    {
    }

    /// <summary>
    /// Runs before the inputs are prepared. The weight is the product of those on the way to the output.
    /// </summary>
    public virtual void OnPrepare(float deltaTime, float effectiveWeight)
    {
    }

    public virtual void OnPaused()
    {
    }

    public virtual void OnDestroyed()
    {
    }
}

/// <summary>Runs a script, and passes the pose of its first input on unchanged.</summary>
public sealed class ScriptNode : PoseNode
{
    readonly PoseScript script;

    public ScriptNode(PoseGraph graph, PoseScript script) : base(graph, 0)
    {
        this.script = script;
        script.OnCreated(this);
    }

    /// <summary>Setting this node's time sets that of its inputs too.</summary>
    public bool passesTimeOn { get; set; }

    /// <summary>Makes the node the only input, at full weight.</summary>
    public void Wrap(PoseNode node)
    {
        inputCount = 1;
        Connect(0, node, 1);
    }

    public override void Pause()
    {
        if (!isPlaying) return;

        base.Pause();
        script.OnPaused();
    }

    public override void SetTime(float seconds)
    {
        base.SetTime(seconds);
        if (!passesTimeOn) return;

        foreach (var input in inputs) input.node?.SetTime(seconds);
    }

    internal override void OnGraphDestroyed() => script.OnDestroyed();

    private protected override void OnPrepare(float deltaTime, float weight) => script.OnPrepare(deltaTime, weight);
}
