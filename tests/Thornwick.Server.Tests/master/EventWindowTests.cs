/*
 * Checks that the game and the server agree on when an event window is open, by asking the game's
 * keyword and the server's design data about the same moment. The first test fetches a two-hour
 * offset from a small server over loopback, then sets the device's clock through host.startedUtc.
 * The second needs no server: it sets the zone offset to zero and tries the exact bounds. Both
 * turn a keyword into design data with CreateData, so the two sides judge the same window.
 */
using System.Globalization;
using System.Net;
using Thornwick.Utils;
using ZuNet;

namespace Thornwick.Server.Tests;

public sealed class EventWindowTests : EngineTest
{
    /// <summary>A device at universal time, whose server keeps its calendar two hours ahead.</summary>
    [Theory]
    [InlineData("daily 10 12", "2026-03-10 08:30", true)]
    [InlineData("daily 10 12", "2026-03-10 10:30", false)]
    [InlineData("daily 10 12", "2026-03-10 13:00", false)]
    [InlineData("weekly 1 2", "2026-03-09 21:00", true)]
    [InlineData("weekly 1 2", "2026-03-09 23:00", false)]
    [InlineData("monthly 0 1", "2026-02-28 23:00", true)]
    [InlineData("monthly 0 1", "2026-03-01 23:00", false)]
    [InlineData("fixed 10 12", "2026-03-10 08:30", true)]
    [InlineData("fixed 10 12", "2026-03-10 13:00", false)]
    public void AWindowIsOpenOnTheDeviceJustWhileTheServerKeepsItOpen(string window, string deviceTime, bool isOpen)
    {
        // At 08:30 on the device the server has 10:30, inside "daily 10 12"; at 10:30 it has
        // 12:30, outside. At 23:00 on 28 February it is already 1 March there, which opens
        // "monthly 0 1".
        var serverAhead = TimeSpan.FromHours(2);
        using var server = new ServerPeer(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);
        server.OnRequest(TwkMasterServerMsgType.GetServerLocalTimeOffset,
            request => request.Succeed(buffer => buffer.Write(serverAhead.Ticks)));
        server.Start();
        new BasicSettings().BecomeInstance();
        TwkNetworkBehaviour.Initialize();
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        RunUntil(() => TwkNetworking.isConnected);
        // Null means that no answer has come, which RunUntil must tell apart from a failed fetch.
        bool? fetched = null;
        Assert.True(TwkNetworking.Common.RetrieveServerLocalTimeOffset(success => fetched = success));
        RunUntil(() => fetched != null);
        Assert.Equal((true, serverAhead), (fetched, TwkNetworking.Common.serverClientLocalTimeOffset));

        // The clock adds the running time to the start, so that time is taken off first: after 3 s
        // of running, 08:30:00 needs a start of 08:29:57.
        host.startedUtc = DateTime.SpecifyKind(
            DateTime.Parse(deviceTime, CultureInfo.InvariantCulture), DateTimeKind.Utc).AddSeconds(-Clock.exactRealTime);
        var keyword = Keyword(window);
        var design = new DesignData { progression = { [keyword.id] = keyword.CreateData()! } };
        // The server's side is given the offset here, while the game's side gets the device's own
        // time and has to rely on the offset fetched above.
        Assert.Equal((isOpen, isOpen),
            (keyword.IsAvailable(Clock.localNow), design.OpeningOf(keyword.id, Clock.utcNow + serverAhead) != null));
    }

    [Theory]
    [InlineData("2026-03-09 00:00", false)]
    [InlineData("2026-03-10 23:59", true)]
    [InlineData("2026-03-11 00:00", false)]
    public void GameAndServerShutAWindowAtBothItsBounds(string text, bool isOpen)
    {
        var now = DateTime.Parse(text, CultureInfo.InvariantCulture);
        (host.startedUtc, host.zoneOffset) = (now, TimeSpan.Zero);
        // Three ways to write the span from Monday 9 March to Wednesday 11 March, both at
        // midnight. Monthly days count from zero, so 8 is the 9th, while a fixed window takes the
        // calendar day. Neither midnight is inside.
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

    /// <summary>"kind start end"; a fixed window lies between two hours of 10 March 2026.</summary>
    static GameEventKeyword Keyword(string text)
    {
        var words = text.Split(' ');
        int start = int.Parse(words[1], CultureInfo.InvariantCulture);
        int end = int.Parse(words[2], CultureInfo.InvariantCulture);
        // A word other than the first three kinds makes a fixed window, so a misspelt kind would
        // not fail here.
        return words[0] switch
        {
            "daily" => new DailyGameEventKeyword { startHour = start, endHour = end },
            "weekly" => new WeeklyGameEventKeyword { startDay = start, endDay = end },
            "monthly" => new MonthlyGameEventKeyword { startDay = start, endDay = end },
            _ => new FixedGameEventKeyword
            {
                startTime = new() { year = 2026, month = 3, day = 10, hour = start },
                endTime = new() { year = 2026, month = 3, day = 10, hour = end },
            },
        };
    }
}
