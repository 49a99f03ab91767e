/*
 * Once Init has set a moment, rewrites the label on each tick with the time left, until less than
 * a second remains.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Counts down to a moment.</summary>
public sealed class TimeText : Behaviour
{
    public Text timeText = null!;

    /// <summary>The last text written.</summary>
    public string currentTime { get; private set; } = "";

    public bool isRunning { get; private set; }

    DateTime lastCheckedTime;

    public TimeSpan currentTimeSpan { get; private set; }

    /// <summary>The moment is in universal time.</summary>
    public void Init(DateTime time) => (lastCheckedTime, isRunning) = (time, true);

    protected override void Tick()
    {
        if (!isRunning) return;
        currentTimeSpan = lastCheckedTime > Clock.utcNow ? lastCheckedTime - Clock.utcNow : TimeSpan.Zero;
        // Decided before the text is written, so the last tick still shows the end: 0.4 seconds
        // left gives "00:00:00" and stops the run.
        isRunning = currentTimeSpan.TotalSeconds >= 1;
        timeText.text = currentTime = Format(currentTimeSpan);
    }

    /// <summary>
    /// The largest unit above zero picks the format: 65 seconds gives "01:05", and 9 seconds "09
    /// Sec".
    /// </summary>
    static string Format(TimeSpan left) => left switch
    {
        { Days: > 0 } => $@"{left.Days} Days {left:hh\:mm\:ss}",
        { Hours: > 0 } => $@"{left:hh\:mm\:ss}",
        { Minutes: > 0 } => $@"{left:mm\:ss}",
        { Seconds: > 0 } => $"{left:ss} Sec",
        _ => "00:00:00",
    };
}
