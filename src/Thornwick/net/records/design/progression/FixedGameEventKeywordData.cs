namespace Thornwick.Data;

/// <summary>A window between two dates.</summary>
public class FixedGameEventKeywordData(string name, uint id) : GameEventKeywordData(name, id)
{
    public YearMonthDayHour startTime;
    public YearMonthDayHour endTime;
}
