using Thornwick.Data;

namespace Thornwick;

/// <summary>Open once, between two hours of the server's calendar.</summary>
public sealed class FixedGameEventKeyword : GameEventKeyword
{
    /// <summary>Whether the servers are told of it. The window opens regardless.</summary>
    public bool available = true;

    public YearMonthDayHour startTime, endTime;

    public override ProgressionData? CreateData() =>
        available ? new FixedGameEventKeywordData(itemName, id) { startTime = startTime, endTime = endTime } : null;

    public override DateTime GetStartDateTime() => OnDevice(startTime.GetDateTime(DateTimeKind.Local));

    public override DateTime GetEndDateTime() => OnDevice(endTime.GetDateTime(DateTimeKind.Local));
}
