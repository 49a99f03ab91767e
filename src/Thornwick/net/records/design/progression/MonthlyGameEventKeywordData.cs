namespace Thornwick.Data;

/// <summary>A window within each month.</summary>
public class MonthlyGameEventKeywordData(string name, uint id) : GameEventKeywordData(name, id)
{
    public int startDay;
    public int endDay;
}
