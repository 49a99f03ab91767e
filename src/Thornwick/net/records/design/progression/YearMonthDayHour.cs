/*
 * Keeps a calendar hour as four plain numbers that are checked only when GetDateTime converts
 * them, so a default value, whose month is 0, is accepted until then and throws there.
 */
namespace Thornwick.Data;

/// <summary>A full hour of the calendar.</summary>
public struct YearMonthDayHour
{
    public int year;
    public int month;
    public int day;
    public int hour;

    public readonly DateTime GetDateTime(DateTimeKind kind)
    {
        try
        {
            return new DateTime(year, month, day, hour, 0, 0, kind);
        }
        catch (ArgumentException exception)
        {
            // Names the four numbers, which the inner exception does not list together.
            throw new InvalidOperationException(
                FormattableString.Invariant($"Failed DateTime: ({year},{month},{day},{hour})"), exception);
        }
    }
}
