namespace ZuEngine;

/// <summary>What a <see cref="Routine"/> can wait for. A wait has no state, so one can be yielded many times.</summary>
public sealed class Wait
{
    public static readonly Wait endOfFrame = new(ResumePoint.EndOfFrame);

    internal readonly ResumePoint point;
    internal readonly float seconds;
    readonly bool isRealTime;

    Wait(ResumePoint point, float seconds = 0, bool isRealTime = false)
    {
        this.point = point;
        this.seconds = seconds;
        this.isRealTime = isRealTime;
    }

    internal double now => isRealTime ? Clock.exactRealTime : Clock.exactTime;

    /// <summary>Game seconds, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(ResumePoint.AfterTick, seconds);

    public static Wait RealSeconds(float seconds) => new(ResumePoint.AfterTick, seconds, isRealTime: true);

    /// <summary>Does not wait at all when the condition already holds.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }
}
