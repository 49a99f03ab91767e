using Thornwick.Data;

namespace Thornwick;

/// <summary>Open between two hours of each day; 24 is the next midnight.</summary>
public sealed class DailyGameEventKeyword : GameEventKeyword
{
    /// <summary>Whether the servers are told of it. The window opens regardless.</summary>
    public bool available = true;

    public int startHour, endHour;

    public override ProgressionData? CreateData() =>
        available ? new DailyGameEventKeywordData(itemName, id) { startHour = startHour, endHour = endHour } : null;

    public override DateTime GetStartDateTime() => OnDevice(serverNow.Date.AddHours(startHour));

    public override DateTime GetEndDateTime() => OnDevice(serverNow.Date.AddHours(endHour));
}
