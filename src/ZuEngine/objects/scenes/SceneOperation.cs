namespace ZuEngine;

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>A scene load or unload, which takes effect at the end of a frame.</summary>
public sealed class SceneOperation : IOperation
{
    /// <summary>Where a load's progress rests while it is held.</summary>
    public const float HeldProgress = 0.9f;

    readonly Action apply;
    int framesToWait;

    internal SceneOperation(Action apply, int framesToWait)
    {
        this.apply = apply;
        this.framesToWait = framesToWait;
    }

    /// <summary>Raised once it has taken effect. A handler that is added later is not called.</summary>
    public event Action<SceneOperation>? completed;

    /// <summary>While false, the load waits at <see cref="HeldProgress"/>.</summary>
    public bool allowActivation { get; set; } = true;

    public float progress { get; private set; }

    public bool isDone { get; private set; }

    internal void Step()
    {
        progress = HeldProgress;
        if (framesToWait-- > 0 || !allowActivation) return;

        Log.Guard(apply);
        progress = 1;
        isDone = true;
        Log.Guard(() => completed?.Invoke(this));
    }

    /// <summary>Ends a load that something else has overtaken, so that nobody waits for it for ever.</summary>
    internal void Abandon() => isDone = true;
}
