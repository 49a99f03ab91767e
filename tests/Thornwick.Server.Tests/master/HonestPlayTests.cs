/*
 * Plays stages, challenges, stories and missions with a mix of possible and impossible claims, and
 * checks which of them the server pays. A test works out for itself whether a claim is plausible,
 * passes that to Ask as the expected outcome, and then compares the gold, mission counts or log
 * lines with its own tally. A stage run goes in a fixed order: 289 for the stage, an advance of
 * the clock, 270 with the claimed time, and then 283 for challenges. Tests that draw at random
 * share one seeded generator, so adding or reordering draws changes the rounds that follow.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// A hostile client's seeded mix of believable and impossible results, against the real server on loopback. The
/// server's clock moves only as the client waits, so that each answer follows from the seed alone.
/// </summary>
public sealed class HonestPlayTests : MasterServerFixture
{
    const int Seed = 5, Rounds = 60;

    readonly Random random = new(Seed);

    [Fact]
    public void AStageIsPaidOnlyWhenItCouldHaveBeenPlayedAndOnlyOnce()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        int wins = 0;
        for (int round = 0; round < Rounds; round++)
        {
            Ask(client, 289, Numbers(First, 0));
            // Both the wait and the claim are 0, 0.5, 1 or 1.5 times the shortest play. A win
            // needs both to be at least 1, which is one combination in four, or about 15 of 60
            // rounds.
            var waited = shortestPlay * (random.Next(4) * 0.5);
            float claimed = (float)shortestPlay.TotalSeconds * random.Next(4) * 0.5f;
            clock.Advance(waited);
            bool isPlausible = waited >= shortestPlay && claimed >= shortestPlay.TotalSeconds;
            Ask(client, 270, Won(First, claimed), succeeds: isPlausible);
            // The same completion again must fail whether or not the first was paid, since a run
            // pays once at most.
            Ask(client, 270, Won(First, claimed), succeeds: false);
            wins += isPlausible ? 1 : 0;
        }

        Assert.InRange(wins, 1, Rounds - 1);
        // Each win adds 20, so 15 wins would leave 401 gold. They would also leave 120 - 15 = 105
        // refusals, of which the log keeps no more than LinesPerPeer.
        Assert.Equal(100 + 1 + 20 * wins, Inventory(client).currencyData.gold);
        Assert.Equal(Math.Min(Rounds * 2 - wins, PeerWarnings.LinesPerPeer),
            log.Count(line => line.Contains("Refused player 1's completion")));
    }

    /// <summary>
    /// The first stage's flow makes every winner wait 48 s, as Market Square's reinforcements do, of which the product
    /// asks 90 %.
    /// </summary>
    [Theory]
    [InlineData(1.1, 10, false)]
    [InlineData(29, 60, false)]
    [InlineData(35, 35, false)]
    [InlineData(35, 60, false)]
    [InlineData(60, 35, false)]
    [InlineData(44, 44, true)]
    public void TheProductsLimitsPayNoWinSoonerThanAPlayerCouldFightIt(double waited, float claimed, bool isPaid)
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        Ask(client, 289, Numbers(First, 0));
        // 90 % of 48 s is 43.2 s, and both the real wait and the claim must reach it: 35 s fails
        // on either side even when the other is 60 s, while 44 s passes on both.
        clock.Advance(TimeSpan.FromSeconds(waited));
        Ask(client, 270, Won(First, claimed), succeeds: isPaid);
    }

    [Fact]
    public void AChallengeIsPaidOnlyForTheRunThatWasJustWon()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        Ask(client, 289, Numbers(First, 0));
        // The run has begun but is not won, so its challenge is refused; the same request succeeds
        // after the win below.
        Refused(client, 283, First, 1, 9);

        clock.Advance(shortestPlay);
        Ask(client, 270, Won(First, 60));
        Ask(client, 283, Numbers(First, 1, 9));
        Assert.Equal(100 + 1 + 20 + 3, Inventory(client).currencyData.gold);

        // Another run, of this stage or another, must be won before its challenges count.
        Ask(client, 289, Numbers(Second, 0));
        // Starting the second stage ends the first one's claim to challenges, though it was won,
        // and the second has not been won yet.
        Refused(client, 283, First, 1, 9);
        Refused(client, 283, Second, 0);
    }

    [Fact]
    public void AStoryIsPaidOnlyAsOftenAsItCouldHaveBeenTold()
    {
        var client = Connect();
        SignUp(client);
        int told = 0;
        // Time adds up over refused attempts and returns to zero only when a story is paid. Two
        // waits of half a story are therefore refused once, then paid.
        var sinceTold = TimeSpan.Zero;
        Action<NetBuffer> completed = new CompleteStorytellingStageRequest { storytellingStageID = Story }.Serialize;
        for (int round = 0; round < Rounds; round++)
        {
            var waited = PlayLimits.shortestStory * (random.Next(3) * 0.5);
            clock.Advance(waited);
            sinceTold += waited;
            bool isPlausible = sinceTold >= PlayLimits.shortestStory;
            Ask(client, 291, completed, succeeds: isPlausible);
            (told, sinceTold) = isPlausible ? (told + 1, TimeSpan.Zero) : (told, sinceTold);
        }

        Assert.InRange(told, 1, Rounds - 1);
        Assert.Equal(told, Inventory(client).currencyData.gold);
        Assert.Equal(Math.Min(Rounds - told, PeerWarnings.LinesPerPeer),
            log.Count(line => line.Contains("Refused request 291 of player 1")));
    }

    [Fact]
    public void MissionCountsStayWithinWhatThePlaySinceCouldHaveCounted()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        // Left is what the wins so far still allow to be reported, and counted is what was
        // accepted. A refused report changes neither.
        long left = 0, counted = 0;
        for (int round = 0; round < Rounds; round++)
        {
            if (random.Next(3) == 0)
            {
                Win(client);
                left += KillsPerStage;
            }

            // One report in five claims a million; the others claim 1 to 3, as the upper bound of
            // Next is exclusive.
            uint amount = random.Next(5) == 0 ? 1_000_000 : (uint)random.Next(1, 4);
            bool fits = amount <= left;
            Ask(client, 271, Report((Kill, amount)), succeeds: fits);
            (left, counted) = fits ? (left - amount, counted + amount) : (left, counted);
        }

        // At most 3 a round can be honest, so a total within 180 also shows that no million was
        // accepted.
        Assert.InRange(counted, 1, Rounds * 3);
        Assert.Equal(counted, Counted(client, Kill));

        // The server counts a stage's clearing itself, and a video only pays once it has paid for it.
        Ask(client, 271, Report(("win", 1)), succeeds: false);
        Ask(client, 271, Report(("WATCH_REWARDED_VIDEO", 1)), succeeds: false);
        Win(client);
        // Without this request the video's report was refused just above. Afterwards one report
        // passes, with both conditions together, and the next is refused again.
        Ask(client, 279);
        Ask(client, 271, Report(("WATCH_REWARDED_VIDEO", 1), ("WATCH_REWARDED_VIDEO_PVE", 1)));
        Ask(client, 271, Report(("WATCH_REWARDED_VIDEO", 1)), succeeds: false);
    }

    static Action<NetBuffer> Won(uint stageID, float seconds) => new CompleteGameStageRequest
    {
        gameStageID = stageID,
        completeTime = seconds,
        playerProperties = [],
    }.Serialize;

    /// <summary>
    /// Conditions travel as hashes of their names, so a misspelt name would be sent as a different
    /// condition.
    /// </summary>
    static Action<NetBuffer> Report(params (string condition, uint amount)[] counts) => new GameMissionProgressions
    {
        progressions =
        [
            .. counts.Select(count => new GameMissionProgression
            {
                conditionIdentifierHashCode = count.condition.StringHashCode(),
                progression = count.amount,
            }),
        ],
    }.Serialize;

    /// <summary>
    /// The clock moves by just the shortest play while the claim is a flat 60 s, so this wins only
    /// as long as the shortest play is no more than 60 s.
    /// </summary>
    void Win(Client client)
    {
        Ask(client, 289, Numbers(First, 0));
        clock.Advance(shortestPlay);
        Ask(client, 270, Won(First, 60));
    }

    /// <summary>
    /// Single throws unless exactly one condition state over all the missions carries the hash, so
    /// the condition asked for must belong to one mission alone.
    /// </summary>
    uint Counted(Client client, string condition) =>
        Ask(client, 272).ReadNetSerializable<AvailableGameMissionsAndStates>().gameMissionStates
            .SelectMany(mission => mission.conditionStates)
            .Single(state => state.conditionIdentifierHashCode == condition.StringHashCode()).progression;
}
