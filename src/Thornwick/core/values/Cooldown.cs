namespace Thornwick;

/// <summary>A wait on the game clock, kept as the time at which it ends. It starts out finished.</summary>
public abstract class Cooldown
{
    public float availableTime { get; protected set; } = float.NegativeInfinity;

    public float remainingTime => availableTime - Clock.time is var left && left > 0 ? left : 0;

    /// <summary>True when finished.</summary>
    public static implicit operator bool(Cooldown timer) => timer.IsFinished();

    public bool IsFinished() => remainingTime <= 0;

    /// <summary>Finishes at once.</summary>
    public void Reset() => availableTime = float.NegativeInfinity;

    public void Trigger(float cooldown) => availableTime = Clock.time + cooldown;

    public void Trigger(Range range) => Trigger(range.GetRandom());
}
