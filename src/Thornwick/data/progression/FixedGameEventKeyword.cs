using Thornwick.Data;

namespace Thornwick;

/// <summary>Open once, between two dates.</summary>
public sealed class FixedGameEventKeyword : GameEventKeyword
{
    public YearMonthDayHour startTime, endTime;

    public override (DateTime start, DateTime end) WindowAt(DateTime serverTime) =>
        (startTime.GetDateTime(DateTimeKind.Local), endTime.GetDateTime(DateTimeKind.Local));

    public override ProgressionData? CreateData() =>
        available ? new FixedGameEventKeywordData(itemName, id) { startTime = startTime, endTime = endTime } : null;
}
