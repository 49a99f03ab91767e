namespace Thornwick.Server.Tests;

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

    [Theory]
    [InlineData("2026-03-09 00:00", false)]
    [InlineData("2026-03-10 23:59", true)]
    [InlineData("2026-03-11 00:00", false)]
    public void GameAndServerShutAWindowAtBothItsBounds(string text, bool isOpen)
    {
        var now = DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        (host.startedUtc, host.zoneOffset) = (now, TimeSpan.Zero);
        GameEventKeyword[] mondayAndTuesday =
        [
            new WeeklyGameEventKeyword { startDay = 1, endDay = 3 },
            new MonthlyGameEventKeyword { startDay = 8, endDay = 10 },
            new FixedGameEventKeyword
            {
                startTime = new() { year = 2026, month = 3, day = 9 },
                endTime = new() { year = 2026, month = 3, day = 11 },
            },
        ];

        Assert.All(mondayAndTuesday, window =>
        {
            var design = new DesignData { progression = { [window.id] = window.CreateData()! } };
            Assert.Equal((isOpen, isOpen), (window.IsAvailable(now), design.OpeningOf(window.id, now) != null));
        });
    }
}
