namespace Thornwick.Scenarios;

/// <summary>The engine's real time as a <see cref="TimeProvider"/>, so that what counts on it moves with the frames.</summary>
sealed class FrameTime : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Clock.exactRealTime * TimeSpan.TicksPerSecond);
}
