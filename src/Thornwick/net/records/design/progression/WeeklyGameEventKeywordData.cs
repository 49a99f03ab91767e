namespace Thornwick.Data;

/// <summary>A window within each week.</summary>
public class WeeklyGameEventKeywordData(string name, uint id) : GameEventKeywordData(name, id)
{
    public int startDay;
    public int endDay;
}
