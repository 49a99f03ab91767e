/*
 * Checks that a daily window belongs to the server's day: with the server 13 hours ahead, noon
 * here is 01:00 tomorrow there, so its 10 to 12 falls at 21 to 23 today here.
 */
namespace Thornwick.Tests;

public sealed class EventWindowTests : EngineTest
{
    [Theory]
    [InlineData(0, "03-10 10", "03-10 12")]
    [InlineData(2, "03-10 08", "03-10 10")]
    [InlineData(13, "03-10 21", "03-10 23")]
    public void ADailyWindowFollowsTheServersCalendar(int serverHoursAhead, string start, string end)
    {
        var noon = new DateTime(2026, 3, 10, 12, 0, 0);
        var window = new DailyGameEventKeyword { startHour = 10, endHour = 12 }
            .WindowOnDevice(noon, TimeSpan.FromHours(serverHoursAhead));
        Assert.Equal((start, end), ($"{window.start:MM-dd HH}", $"{window.end:MM-dd HH}"));
    }
}
