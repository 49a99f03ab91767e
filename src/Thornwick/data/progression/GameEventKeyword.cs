namespace Thornwick;

/// <summary>A named window on the server's calendar. It excludes both its bounds, and never wraps.</summary>
public abstract class GameEventKeyword : ProgressionDataItem
{
    /// <summary>Whether the servers are told of it. The window opens regardless.</summary>
    public bool available = true;

    /// <summary>The server's local time less the device's.</summary>
    static TimeSpan offset => TwkNetworking.Common.serverClientLocalTimeOffset;

    /// <summary>The start of the current period's window, in the device's local time.</summary>
    public DateTime GetStartDateTime() => WindowOnDevice(Clock.localNow, offset).start;

    /// <summary>The end of the current period's window, in the device's local time.</summary>
    public DateTime GetEndDateTime() => WindowOnDevice(Clock.localNow, offset).end;

    /// <summary>Takes the device's local time.</summary>
    public virtual bool IsAvailable(DateTime time) => GetStartDateTime() < time && time < GetEndDateTime();

    /// <summary>The current window in the time of a device whose clock is behind the server's by the offset.</summary>
    public (DateTime start, DateTime end) WindowOnDevice(DateTime deviceTime, TimeSpan serverOffset)
    {
        var (start, end) = WindowAt(deviceTime + serverOffset);
        return (start - serverOffset, end - serverOffset);
    }

    /// <summary>The window of the day, week or month that a time lies in, all on the server's calendar.</summary>
    public abstract (DateTime start, DateTime end) WindowAt(DateTime serverTime);
}
