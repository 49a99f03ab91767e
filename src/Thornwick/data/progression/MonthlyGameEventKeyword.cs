using Thornwick.Data;

namespace Thornwick;

/// <summary>Open between the starts of two days of each month; the 1st is 0.</summary>
public sealed class MonthlyGameEventKeyword : GameEventKeyword
{
    /// <summary>Whether the servers are told of it. The window opens regardless.</summary>
    public bool available = true;

    public int startDay, endDay;

    public override ProgressionData? CreateData() =>
        available ? new MonthlyGameEventKeywordData(itemName, id) { startDay = startDay, endDay = endDay } : null;

    public override DateTime GetStartDateTime() => OnDevice(first.AddDays(startDay));

    public override DateTime GetEndDateTime() => OnDevice(first.AddDays(endDay));

    static DateTime first
    {
        get
        {
            var now = serverNow;
            return new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind);
        }
    }
}
