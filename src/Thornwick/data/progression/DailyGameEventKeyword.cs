using Thornwick.Data;

namespace Thornwick;

/// <summary>Open between two hours of each day; 24 is the next midnight.</summary>
public sealed class DailyGameEventKeyword : GameEventKeyword
{
    public int startHour, endHour;

    public override (DateTime start, DateTime end) WindowAt(DateTime serverTime) =>
        (serverTime.Date.AddHours(startHour), serverTime.Date.AddHours(endHour));

    public override ProgressionData? CreateData() =>
        available ? new DailyGameEventKeywordData(itemName, id) { startHour = startHour, endHour = endHour } : null;
}
