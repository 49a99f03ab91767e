using Thornwick.Data;

namespace Thornwick;

/// <summary>Open between the starts of two days of each week; Sunday is 0.</summary>
public sealed class WeeklyGameEventKeyword : GameEventKeyword
{
    /// <summary>Whether the servers are told of it. The window opens regardless.</summary>
    public bool available = true;

    public int startDay, endDay;

    public override ProgressionData? CreateData() =>
        available ? new WeeklyGameEventKeywordData(itemName, id) { startDay = startDay, endDay = endDay } : null;

    public override DateTime GetStartDateTime() => OnDevice(sunday.AddDays(startDay));

    public override DateTime GetEndDateTime() => OnDevice(sunday.AddDays(endDay));

    static DateTime sunday
    {
        get
        {
            var today = serverNow.Date;
            return today.AddDays(-(int)today.DayOfWeek);
        }
    }
}
