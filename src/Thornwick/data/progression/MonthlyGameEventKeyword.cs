using Thornwick.Data;

namespace Thornwick;

/// <summary>Open between the starts of two days of each month; the 1st is 0.</summary>
public sealed class MonthlyGameEventKeyword : GameEventKeyword
{
    public int startDay, endDay;

    public override (DateTime start, DateTime end) WindowAt(DateTime serverTime)
    {
        var first = serverTime.Date.AddDays(1 - serverTime.Day);
        return (first.AddDays(startDay), first.AddDays(endDay));
    }

    public override ProgressionData? CreateData() =>
        available ? new MonthlyGameEventKeywordData(itemName, id) { startDay = startDay, endDay = endDay } : null;
}
