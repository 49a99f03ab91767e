namespace ZuEngine.Story;

/// <summary>One thing that a <see cref="Director"/> steers. Times are seconds from the start.</summary>
public abstract class Track
{
    protected internal abstract void Apply(float previousTime, float time);
}

/// <summary>Keeps an entity active from one moment until another, and inactive otherwise.</summary>
public sealed class ActivationTrack : Track
{
    public Entity target = null!;
    public float from;
    public float until = float.PositiveInfinity;

    protected internal override void Apply(float previousTime, float time)
    {
        bool shouldBeActive = time >= from && time < until;
        if (target != null && target.isActive != shouldBeActive) target.isActive = shouldBeActive;
    }
}
