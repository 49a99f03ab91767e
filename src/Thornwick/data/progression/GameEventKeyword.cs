namespace Thornwick;

/// <summary>
/// A named window on the server's calendar, by which the server also opens and shuts what the window gates. It
/// excludes both its bounds, and never wraps.
/// </summary>
public abstract class GameEventKeyword : ProgressionDataItem
{
    /// <summary>The start of the current period's window, in the device's local time.</summary>
    public abstract DateTime GetStartDateTime();

    /// <summary>The end of the current period's window, in the device's local time.</summary>
    public abstract DateTime GetEndDateTime();

    /// <summary>Takes the device's local time.</summary>
    public virtual bool IsAvailable(DateTime time) => GetStartDateTime() < time && GetEndDateTime() > time;

    /// <summary>The server's local time less the device's.</summary>
    static TimeSpan offset => TwkNetworking.Common.serverClientLocalTimeOffset;

    /// <summary>The server's local time now, which says which day, week or month the current period is.</summary>
    protected static DateTime serverNow => Clock.localNow + offset;

    /// <summary>A time of the server's calendar as the device's clock shows it.</summary>
    protected static DateTime OnDevice(DateTime serverTime) => serverTime - offset;
}
