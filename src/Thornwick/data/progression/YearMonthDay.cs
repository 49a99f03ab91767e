namespace Thornwick;

/// <summary>An authored date.</summary>
public record struct YearMonthDay(int year, int month, int day)
{
    public int year = year, month = month, day = day;

    /// <summary>The start of the day. An impossible date is logged, and gives the present time.</summary>
    public readonly DateTime GetDateTime(DateTimeKind kind)
    {
        try
        {
            return new DateTime(year, month, day, 0, 0, 0, kind);
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Error(FormattableString.Invariant($"Failed DateTime: ({year},{month},{day})"));
            return kind == DateTimeKind.Local ? Clock.localNow : Clock.utcNow;
        }
    }
}
