namespace Thornwick.Data;

/// <summary>A window within each day.</summary>
public class DailyGameEventKeywordData(string name, uint id) : GameEventKeywordData(name, id)
{
    public int startHour;
    public int endHour;
}
