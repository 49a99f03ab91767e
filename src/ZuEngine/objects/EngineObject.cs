namespace ZuEngine;

/// <summary>
/// Anything whose life the engine manages. Once destroyed it equals null under <c>==</c>; <c>?.</c>, <c>??</c> and
/// <c>is null</c> do not see that, so use <see cref="Liveness.IsAlive"/> where the operator does not apply.
/// </summary>
public abstract class EngineObject
{
    static int lastInstanceID;

    /// <summary>Unique in this process, and never 0.</summary>
    public int instanceID { get; } = Interlocked.Increment(ref lastInstanceID);

    public abstract string name { get; set; }

    public bool isDestroyed { get; private set; }

    /// <summary>True from the first destruction hook on. The object is still usable while those hooks run.</summary>
    internal bool isBeingDestroyed { get; private set; }

    public static bool operator ==(EngineObject? left, EngineObject? right) =>
        ReferenceEquals(left, right)
        || (left is null && right!.isDestroyed)
        || (right is null && left!.isDestroyed);

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Destroys this at the end of the frame in which the delay, in game seconds, runs out.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    public void DestroyNow()
    {
        if (isBeingDestroyed) return;

        isBeingDestroyed = true;
        TearDown();
        isDestroyed = true;
    }

    // Identity outlasts destruction, so that a destroyed object can still be removed from a list or a dictionary.
    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => instanceID;

    public override string ToString() => $"{name} ({GetType().Name})";

    private protected abstract void TearDown();
}
