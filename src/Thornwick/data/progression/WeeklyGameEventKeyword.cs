using Thornwick.Data;

namespace Thornwick;

/// <summary>Open between the starts of two days of each week; Sunday is 0.</summary>
public sealed class WeeklyGameEventKeyword : GameEventKeyword
{
    public int startDay, endDay;

    public override (DateTime start, DateTime end) WindowAt(DateTime serverTime)
    {
        var sunday = serverTime.Date.AddDays(-(int)serverTime.DayOfWeek);
        return (sunday.AddDays(startDay), sunday.AddDays(endDay));
    }

    public override ProgressionData? CreateData() =>
        available ? new WeeklyGameEventKeywordData(itemName, id) { startDay = startDay, endDay = endDay } : null;
}
