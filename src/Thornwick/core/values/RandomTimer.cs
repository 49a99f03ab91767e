/*
 * Draws a length between its two default ends on each plain Trigger and passes it to the base
 * class, which stores the time at which the wait ends.
 */
namespace Thornwick;

/// <summary>A cooldown whose default length is drawn afresh each time.</summary>
public sealed class RandomTimer(float min, float max) : Cooldown, IBeforeSave
{
    public float defaultMinTime = min;
    public float defaultMaxTime = max;

    public RandomTimer() : this(0, 0)
    {
    }

    public void Trigger() => Trigger(Rng.Range(defaultMinTime, defaultMaxTime));

    /// <summary>
    /// Takes a moment on the game clock, not a length: Clock.time + 3 leaves 3 to wait.
    /// </summary>
    public void Set(float availableTime) => this.availableTime = availableTime;

    public void OnBeforeSerialize()
    {
        // The minimum is corrected first because the maximum is then measured against it: (-2, -1)
        // becomes (0, 0).
        defaultMinTime = MathF.Max(defaultMinTime, 0);
        defaultMaxTime = MathF.Max(defaultMaxTime, defaultMinTime);
    }

    public void OnAfterDeserialize()
    {
    }

    void IBeforeSave.BeforeSave() => OnBeforeSerialize();
}
