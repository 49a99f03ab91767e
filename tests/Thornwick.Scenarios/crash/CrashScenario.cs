/*
 * Runs one game against one server and kills one or the other at moments drawn from a seed, first
 * during the download, then while a request that changes the account is under way. Play lists the
 * steps; Cut builds two pairs of steps for each request, one that sends it and kills, and one that
 * compares the stored account with a Ledger taken beforehand. What a later step needs from before
 * a kill passes through Share as text, since every Cut ends by restarting the game. The download
 * steps must come first, because the account steps need a game that reaches its menu.
 */
using System.Collections.Concurrent;
using Thornwick.Server;
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick.Scenarios;

/// <summary>
/// The game and the server die at seeded moments of a download, a purchase, a draw and a stage's end. What the game
/// was told has happened is kept, nothing happens twice, and the next start goes as usual.
/// </summary>
public sealed class CrashScenario : ItemScreensScenario
{
    const string Stage = "Market Square", Purse = "Purse of Gold";
    const string DownloadPrefix = "[AssetBundleManager] Download Next:";
    const string NoConnection = "Please Check Your Internet Connection";

    /// <summary>THORNWICK_CRASH_SEED picks other moments.</summary>
    static readonly int seed = int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_CRASH_SEED"), out int given)
        ? given
        : 16;

    /// <summary>
    /// Only the count matters: each entry is one logged start of a bundle download.
    /// </summary>
    readonly ConcurrentQueue<string> downloads = new();
    /// <summary>
    /// Incremented before use, so the eight cuts take kill numbers 2 to 9.
    /// </summary>
    int cuts = 1;

    /// <summary>
    /// Can be read only after the step in which the Warden arrives has shared the ID.
    /// </summary>
    uint userID => uint.Parse(Shared("user"));

    protected override void Launch()
    {
        // Subscribed before the base launches, so that downloads begun during the launch are
        // counted too.
        Log.written += (_, text) =>
        {
            if (text.StartsWith(DownloadPrefix, StringComparison.Ordinal)) downloads.Enqueue(text);
        };
        base.Launch();
    }

    protected override void Play()
    {
        for (int kill = 0; kill < 2; kill++)
        {
            // Both calls start a Random from the same number, so one sample decides both: 0.5
            // gives the third download and 2 frames. The upper bounds are exclusive, which leaves
            // downloads 1 to 5 and frames 0 to 3.
            int bundles = Moment(kill, 1, 6), frames = Moment(kill, 0, 4);
            Step($"The game dies {frames} frames after download {bundles} has begun", () =>
            {
                WaitUntil(() =>
                {
                    AcceptDownload();
                    return downloads.Count >= bundles;
                }, what: "the download to be under way");
                RunFrames(frames);
                RestartGame(byKilling: true);
            });
        }

        int lastBundles = Moment(2, 1, 4), lastFrames = Moment(2, 0, 4);
        Step($"The server dies {lastFrames} frames after download {lastBundles} has begun", () =>
        {
            AllowError("Failed downloading bundle");
            WaitUntil(() =>
            {
                AcceptDownload();
                // Bundles cached before the earlier kills may leave fewer than lastBundles to
                // fetch. Without the second condition the wait could then never end.
                return downloads.Count >= lastBundles || Initializer.initialized;
            }, what: "the download to be under way");
            RunFrames(lastFrames);
            KillServer();
            StartServer();

            // The bundle that was on its way, if any, fails, and the game offers to try again.
            WaitUntil(() =>
            {
                if (shownTexts.Any(text => text.Contains(NoConnection, StringComparison.Ordinal)))
                {
                    // The notice is dismissed and the poll ends there, so the download is accepted
                    // and checked only on a later poll.
                    Click("Ok");
                    return false;
                }

                AcceptDownload();
                return Initializer.initialized;
            }, what: "the download to finish");
        });
        Step("The cache holds whole bundles only, and the next start reaches the title", () =>
        {
            ReachTitle();
            // A draft that a kill has left behind is never listed as a version.
            string cache = Path.Combine(Device.dataFolder, "cache");
            foreach (string file in Directory.GetFiles(cache, "*", SearchOption.AllDirectories))
            {
                if (!file.EndsWith(".part", StringComparison.Ordinal))
                    Expect(Await(BundleRequest.FromFile(file)).bundle != null, $"{file} to be a whole bundle");
            }
        });
        Step("A Warden arrives with plenty", () =>
        {
            ArriveWithPlenty();
            // Kept as text for the steps after a restart, where Account looks up the same user.
            Share("user", $"{TwkNetworking.Auth.userID}");
        });

        // With times at 0 both balances must be untouched, and at 1 exactly 100 diamonds have
        // become 1500 gold. A double purchase also counts as times 1, but moves 200 and 3000 and
        // so fails.
        Cut("purchase", BuyPurse, (before, after, times) =>
            after.diamonds == before.diamonds - 100 * times && after.gold == before.gold + 1500 * times);
        // What is drawn is not known beforehand, so the price is checked exactly and the items
        // only for having grown.
        Cut("draw of ten", DrawTen, (before, after, times) =>
            after.diamonds == before.diamonds - Pool.drawMethods.multipleParams.price.diamond * times
            && (after.items > before.items) == (times == 1));
        // Costs nothing, so the record of draws shows whether it happened. Each of the two cuts
        // first removes the pool's daily record, or the second would find the free draw already
        // used.
        Cut("free draw", DrawForFree, (before, after, times) =>
                after.diamonds == before.diamonds && (after.draws != before.draws) == (times == 1),
            prepare: () => ChangeAccount(state =>
                state.draws.GetValueOrDefault(Pool.id)?.Remove(LuckyDrawType.DailyFree)));
        Cut("stage's end", CompleteStage, (before, after, times) =>
            after.completions == before.completions + times && (after.gold > before.gold) == (times == 1));
        Step("A stage's end that is sent again after the crash is refused", () =>
        {
            // The request goes out with no new CreateDungeonGameData before it. It must be
            // answered with false and leave the stored count of completions as it was.
            uint completions = Account().completions;
            Expect(!Request<bool>(done => TwkNetworking.Progression.CompleteGameStage(
                StageNamed(Stage), 60, new Dictionary<string, object>(), (ok, _) => done(ok))));
            ExpectEqual(completions, Account().completions);
        });
    }

    /// <summary>A number in [least, most) that depends on the seed and the kill alone.</summary>
    static int Moment(int kill, int least, int most) => new Random(seed * 1000 + kill).Next(least, most);

    /// <summary>
    /// Cuts the request short twice, once by killing the server and once the game, and checks the account after each:
    /// the change happened once or not at all, and at least once if the game was told that it had.
    /// </summary>
    void Cut(string what, Func<Action<bool>, bool> send, Func<Ledger, Ledger, int, bool> holds, Action? prepare = null)
    {
        // Both cases end with a restarted game, so the check that follows reads an account loaded
        // afresh.
        foreach (bool killsServer in new[] { true, false })
        {
            string key = $"{what} {killsServer}";
            int frames = Moment(++cuts, 0, 24);
            string victim = killsServer ? "server" : "game";
            Step($"The {victim} dies {frames} frames into a {what}", () =>
            {
                // Comes before the snapshot, so that the preparation itself is not taken for a
                // change made by the request.
                prepare?.Invoke();
                var before = Account();
                // Stays null while no answer has come. Null and false are both shared as not
                // acknowledged, and only a reported success obliges the account to have changed.
                bool? isDone = null;
                Expect(send(ok => isDone = ok), "the request to be sent");
                RunFrames(frames);
                // Both values have to be shared before the kill, as the next step can't rely on
                // this step's locals.
                Share($"{key} before", FieldJson.Write(before));
                Share($"{key} acknowledged", $"{isDone == true}");
                if (killsServer)
                {
                    KillServer();
                    StartServer();
                }

                RestartGame(byKilling: true);
            });
            Step($"After the {victim}'s death the {what} has happened once or not at all", () =>
            {
                ReachMainMenu();
                var (before, after) = (FieldJson.Read<Ledger>(Shared($"{key} before")), Account());
                bool isAcknowledged = bool.Parse(Shared($"{key} acknowledged"));
                // Any difference counts as one occurrence, and holds then tells a single change
                // from a double or a partial one.
                int times = after.Differs(before) ? 1 : 0;
                Log.Info($"The {what} was {(times == 1 ? "kept" : "lost")}, and acknowledged: {isAcknowledged}");
                Expect(holds(before, after, times),
                    $"one {what} at most, from {FieldJson.Write(before)} to {FieldJson.Write(after)}");
                // A change that was kept without an answer is allowed, since the death may fall
                // between the two. Only acknowledged and lost is refused.
                Expect(!isAcknowledged || times == 1, $"the acknowledged {what} to be kept");
                // The restarted game must show the balances that the server has stored.
                ExpectEqual((after.gold, after.diamonds), (money.gold, money.diamond));
            });
        }
    }

    bool BuyPurse(Action<bool> done)
    {
        var offer = MarketDatabase.instance.GetItemsOfType<GeneralMarketItem>().First(each => each.itemName == Purse);
        return offer.Purchase(result => done(result == PurchaseResult.Success));
    }

    /// <summary>
    /// Looked up on each use, so the price check, the preparation and both draws refer to the same
    /// pool.
    /// </summary>
    static PrizePool Pool => PrizePoolDatabase.instance.GetItemsOfType<PrizePool>().First(each => !each.forTutorial);

    static bool DrawTen(Action<bool> done) => TwkNetworking.Inventory.LuckyDraw(
        Pool, LuckyDrawType.Multiple, (result, _) => done(result == LuckyDrawResult.Success));

    static bool DrawForFree(Action<bool> done) => TwkNetworking.Inventory.LuckyDraw(
        Pool, LuckyDrawType.DailyFree, (result, _) => done(result == LuckyDrawResult.Success));

    bool CompleteStage(Action<bool> done)
    {
        var stage = StageNamed(Stage);
        // This request is waited for, so the crash can only cut short the one that ends the stage.
        // Its playerProperties are handed back with that end.
        var game = Request<CreateDungeonGameDataResult>(done => TwkNetworking.Progression.CreateDungeonGameData(
            stage.id, new() { [RoomKeys.CharacterInventoryItemID] = PVEStageDetail.GetCharacterInventoryItemID()! },
            (_, result) => done(result)));
        // Moves the server's clock on, so that the stage does not appear to end sooner than the
        // shortest one allowed.
        LetServerClockPass(ScenarioLimits.shortestStage);
        return TwkNetworking.Progression.CompleteGameStage(stage, 60, game.playerProperties, (ok, _) => done(ok));
    }

    Ledger Account()
    {
        var state = StoredAccount(userID);
        // Built from the stored account and not from the game's own copy, which may be behind
        // after a crash. Goods are summed as long, so large counts do not overflow.
        return new Ledger
        {
            gold = state.currency.gold,
            diamonds = state.currency.diamond,
            items = state.items.Count,
            goods = state.consumables.Values.Sum(count => (long)count),
            level = state.level.level,
            xp = state.level.xp,
            completions = (uint)state.stages.Values.Sum(record => record.completeCount),
            draws = string.Join(' ', state.draws.SelectMany(pool => pool.Value.Values)),
        };
    }

    /// <summary>What a crash could lose or double in an account.</summary>
    sealed class Ledger
    {
        public int gold, diamonds, items;
        public long goods;
        public uint level, xp, completions;
        public string draws = "";

        /// <summary>
        /// Compares the same JSON that Cut shares, so a snapshot that has been written and read
        /// back still equals its source.
        /// </summary>
        public bool Differs(Ledger other) => FieldJson.Write(this) != FieldJson.Write(other);
    }
}
