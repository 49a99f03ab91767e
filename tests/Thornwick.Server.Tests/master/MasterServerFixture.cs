/*
 * Runs a master server in the test's own process and gives derived tests the means to talk to it.
 * The constructor starts it on the design below, with a clock that Advance alone moves; Connect
 * then makes clients, SignUp gives one an account, and Ask sends a request and waits for its
 * answer. The helpers wait by pumping the clients on the test's thread through PumpUntil. Dispose
 * stops the clients made by Connect and the current server.
 */
using System.Net;
using Thornwick.Data;
using ZuClient;
using ZuMasterServerClientModules;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>A master server on a small design, and clients that reach it over real sockets.</summary>
public abstract class MasterServerFixture : EngineTest
{
    /// <summary>
    /// Keys into the design below, shared with the tests, except for KillsPerStage, which is a
    /// count.
    /// </summary>
    protected const uint Hero = 1, Rifle = 2, Skill = 3, Starter = 10, Crate = 11, Pool = 20, First = 30, Second = 31;
    protected const uint ShutStage = 32, Story = 33, ShutWindow = 41, KillsPerStage = 5;
    protected const string Kill = "kill";

    readonly List<Client> clients = [];

    /// <summary>
    /// StartServer reads limits and calls Extend while this constructor runs, before the body of a
    /// derived constructor. Overrides may rely on field initializers there, but not on what that
    /// body sets.
    /// </summary>
    protected MasterServerFixture()
    {
        // Must come before the server starts, because each timer is bound to the stepped or the
        // wall clock as it is made.
        clock.stepsTimers = stepsTimers;
        StartServer();
    }

    protected MasterServer server { get; private set; } = null!;

    /// <summary>The server's clock, which moves only when told to.</summary>
    protected ManualClock clock { get; } = new();

    /// <summary>
    /// Whether the server's waits, as on <see cref="Task.Delay(TimeSpan, TimeProvider)"/>, end only as the clock is
    /// put forward. Otherwise they take as long on the wall clock.
    /// </summary>
    protected virtual bool stepsTimers => false;

    /// <summary>Those of the server, read once as it starts.</summary>
    protected virtual ServerLimits limits => new();

    /// <summary>How soon the first stage can be won, by the server's clock and by the win's own count.</summary>
    protected TimeSpan shortestPlay => limits.ShortestPlayOf(server.design.stages[First]);

    /// <summary>The types of the game's pushes, in order of arrival.</summary>
    protected List<uint> pushes { get; } = [];

    public override void Dispose()
    {
        clients.ForEach(client => client.StopClient());
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A second call opens the same accounts.db and replaces the server property without disposing
    /// of the old server, which is then the caller's to do.
    /// </summary>
    protected void StartServer(int seed = 1)
    {
        string path = Path.Combine(host.profileFolder, "accounts.db");
        // Port 0 has the system pick a free port; Connect reads the real one from the peer.
        server = new MasterServer(Design(), path, new IPEndPoint(IPAddress.Loopback, 0), clock, limits, seed);
        Extend(server);
        server.peer.Start();
    }

    /// <summary>Adds handlers before the server starts.</summary>
    protected virtual void Extend(MasterServer master)
    {
    }

    protected Client Connect(string version = "1", int? tunnelPort = null)
    {
        var client = new VersionedClient(version);
        clients.Add(client);
        // Registered before the start so that no early push is missed. The clients share one list,
        // which does not tell who received what.
        for (uint type = 1024; type <= 1031; type++) client.RegisterHandler(type, (pushed, _) => pushes.Add(pushed));
        client.StartClient("127.0.0.1", tunnelPort ?? server.peer.port, null, tunnelPort != null);
        // Ends on a refusal as well as on a connection, so a test of either has to look at
        // connectionStatus.
        PumpUntil(() => client.connectionStatus != ConnectionStatus.Connecting);
        return client;
    }

    protected string SignUp(Client client, string nickname = "")
    {
        // Request 37 makes the account and answers with its token, and 34 signs in with that. The
        // token is returned so that another client can sign in to the same account.
        string token = Ask(client, 37, buffer => buffer.Write(nickname)).ReadString();
        Ask(client, 34, buffer => buffer.Write(token));
        return token;
    }

    /// <summary>
    /// Sends one request and pumps until it is answered, then returns the answer ready to be read.
    /// With succeeds false, a Success fails the test and any other status passes; Refused goes on
    /// to read the code.
    /// </summary>
    protected NetBuffer Ask(Client client, uint type, Action<NetBuffer>? write = null, bool succeeds = true)
    {
        var request = client.CreateRequest(type)!;
        write?.Invoke(request.netBuffer);
        var answer = new NetBuffer();
        ResponseStatus? outcome = null;
        request.Send((status, message) =>
        {
            outcome = status;
            // Copied together with the read position, so the caller reads on from the point that
            // the client had reached.
            answer.Append(message!);
            answer.position = message!.position;
        });
        PumpUntil(() => outcome != null);
        Assert.Equal(succeeds, outcome == ResponseStatus.Success);
        return answer;
    }

    /// <summary>
    /// Gives the code that follows a refusal, or 0 if the answer holds nothing more.
    /// </summary>
    protected uint Refused(Client client, uint type, params uint[] numbers) =>
        Ask(client, type, Numbers(numbers),
            succeeds: false) is { remainingBits: > 0 } answer ? answer.ReadVarUInt32() : 0;

    /// <summary>
    /// The cast holds for clients from Connect, which makes no other kind.
    /// </summary>
    protected static FriendsModule FriendsOf(Client client) => ((VersionedClient)client).friends;

    protected TwkInventoryData Inventory(Client client) => Ask(client, 265).ReadNetSerializable<TwkInventoryData>();

    /// <summary>
    /// Updates every client in each round, not just the one that asked, so pushes to the others
    /// arrive meanwhile. The condition is checked after the updates.
    /// </summary>
    protected void PumpUntil(Func<bool> condition) => RunUntil(() =>
    {
        clients.ForEach(client => client.Update());
        return condition();
    });

    protected static Action<NetBuffer> Numbers(params uint[] numbers) => buffer =>
        Array.ForEach(numbers, buffer.WriteVarUInt32);

    static CurrencyAmount Gold(int gold) => new() { gold = gold };

    /// <summary>
    /// The Starter's 100 gold covers a crate at 60 and a rifle upgrade at 30, and the 10 left pays
    /// for the hero's first upgrade; the second costs 999. First, ShutStage and Story ask for no
    /// keyword, while Second needs "first", which the stage First carries. Changing an amount or a
    /// keyword here can upset tests that count on such sums.
    /// </summary>
    static DesignData Design() => new()
    {
        version = "1",
        items =
        {
            [Hero] = new CharacterItemData("Hero", Hero, new()),
            [Rifle] = new EquipmentItemData("Rifle", Rifle, new() { allowToSell = true, price = Gold(5) })
            {
                equipmentType = "WEAPON",
                variableAttributeCount = 2,
                upgradeSetups = [new() { currencyCost = Gold(30) }],
            },
            [Skill] = new SkillItemData("Skill", Skill, new()) { duplicateCurrencyCompensation = Gold(7) },
        },
        upgradeGraphs = { [Hero] = [new(0, [], new(Gold(10), []), [], []), new(1, [0], new(Gold(999), []), [], [])] },
        offers =
        {
            [Starter] = new("Starter", Starter)
            {
                saleData = new() { excludedItemIDs = [Hero] },
                content = { currencyAmount = Gold(100), itemIDs = [Hero, Rifle] },
            },
            [Crate] = new("Crate", Crate)
            {
                saleData = new() { price = Gold(60) },
                content = { itemIDs = [.. Enumerable.Repeat(Rifle, 500)] },
            },
        },
        prizePools =
        {
            [Pool] = new()
            {
                id = Pool,
                drawMethods = { allowDailyFree = true, dailyFreeParams = { drawCount = 3 } },
                prizeBoxes = [new() { chance = 1, prizes = [new() { items = [Skill] }] }],
            },
        },
        stages =
        {
            [First] = new(new GameStageData("First", First)
            {
                currencyReward = Gold(20),
                firstTimeCurrencyReward = Gold(1),
                extraRewardFactor = 0.5f,
                playerXpReward = 350,
                progressionKeywords = ["first"],
                missionConditionIdentifiers = ["win"],
                gameStageChallengeSetups = [new() { gameStageChallengeID = 9, currencyReward = Gold(3) }],
            }, leastWinSeconds: 48),
            [Second] = new(new GameStageData("Second", Second)),
            [ShutStage] = new(new GameStageData("Shut", ShutStage), ShutWindow),
            [Story] = new(new GameStageData("Story", Story) { isStorytellingStage = true, currencyReward = Gold(1) }),
        },
        unlocks = [new([], [First, ShutStage, Story]), new(["first"], [Second])],
        countedInPlay = { [Kill.StringHashCode()] = KillsPerStage },
        progression =
        {
            [ShutWindow] = new DailyGameEventKeywordData("Never", ShutWindow) { startHour = 20, endHour = 4 },
            [40] = new GameMissionData("Win", 40)
            {
                missionType = MissionType.Daily,
                currencyAmount = Gold(1000),
                conditions = [new() { conditionIdentifier = "win", maxProgression = 1 }],
            },
            [42] = new GameMissionData("Hunt", 42)
            {
                conditions = [new() { conditionIdentifier = Kill, maxProgression = 10_000 }],
            },
        },
        dailyRewardCycles = [[new(Gold(2), [])]],
    };

    /// <summary>
    /// A clock that stands still until it is put forward. It starts where the game's does, in universal time, as on one
    /// machine.
    /// </summary>
    protected sealed class ManualClock : TimeProvider
    {
        readonly DateTimeOffset start = new(startedUtc);
        /// <summary>
        /// System is TimeProvider's own property here, not the namespace. The real timestamp serves
        /// as a starting point, and ahead alone moves it on.
        /// </summary>
        readonly long startTimestamp = System.GetTimestamp();
        /// <summary>
        /// The stepped timers yet to fire. Its lock is held for each change to the list, to ahead
        /// and to a timer's due.
        /// </summary>
        readonly List<SteppedTimer> timers = [];
        TimeSpan ahead;

        public bool stepsTimers { get; set; }

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>How long from now each timer that has yet to fire is due, soonest first.</summary>
        public List<TimeSpan> dueTimers
        {
            get
            {
                lock (timers) return [.. timers.Select(timer => timer.due - ahead).Order()];
            }
        }

        /// <summary>Fires, on this thread, each stepped timer that falls due, in the order of their times.</summary>
        public void Advance(TimeSpan span)
        {
            // The whole span is added before anything fires, so callbacks see the end time. With
            // timers due at 2 s and 5 s, advancing from 0 by 10 s fires both, in that order, at 10
            // s; a timer of 3 s set by one of them is due at 13 s and waits.
            lock (timers) ahead += span;
            while (true)
            {
                SteppedTimer? next;
                // Searched afresh in each round, as a callback may have added or removed timers.
                lock (timers)
                {
                    next = timers.Where(timer => timer.due <= ahead).MinBy(timer => timer.due);
                    if (next == null) return;

                    timers.Remove(next);
                }

                // Called outside the lock, since a callback that waits for another thread to set a
                // timer would otherwise hang.
                next.Fire();
            }
        }

        public override DateTimeOffset GetUtcNow() => start + ahead;

        /// <summary>
        /// Moves in step with GetUtcNow: half a second ahead adds half of TimestampFrequency.
        /// </summary>
        public override long GetTimestamp() => startTimestamp + (long)(ahead.TotalSeconds * TimestampFrequency);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // A timer made this way runs on the wall clock, and Advance does not touch it.
            if (!stepsTimers) return base.CreateTimer(callback, state, dueTime, period);

            var timer = new SteppedTimer(this, callback, state);
            timer.Change(dueTime, period);
            return timer;
        }

        /// <summary>Fires once; none of the server's waits repeats.</summary>
        sealed class SteppedTimer(ManualClock clock, TimerCallback callback, object? state) : ITimer
        {
            public TimeSpan due { get; private set; }

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                lock (clock.timers)
                {
                    // Taken out first, so a timer that is set again stands in the list once, with
                    // its new time.
                    clock.timers.Remove(this);
                    // InfiniteTimeSpan is minus one millisecond, so it has to be caught before the
                    // check below takes it for a timer already due.
                    if (dueTime == Timeout.InfiniteTimeSpan) return true;

                    due = clock.ahead + dueTime;
                    clock.timers.Add(this);
                }

                // Without this, a timer due at once would wait for the next Advance. It fires on
                // the calling thread, so for a new timer the callback runs before CreateTimer
                // returns.
                if (dueTime <= TimeSpan.Zero) clock.Advance(TimeSpan.Zero);
                return true;
            }

            public void Fire() => callback(state);

            /// <summary>
            /// Takes the timer off the list; a callback already running is not waited for.
            /// </summary>
            public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }

    /// <summary>
    /// Sends whatever version the test chose, so that one other than the design's "1" can be tried.
    /// </summary>
    sealed class VersionedClient(string version) : Client(TwkClient.AppIdentifier)
    {
        /// <summary>
        /// C# runs this initializer before the base constructor, so the module exists even if
        /// OnInitialize is called from there.
        /// </summary>
        public FriendsModule friends { get; } = new();

        public override bool hasApprovalMessage => true;

        protected override void OnInitialize() => AddModule(friends);

        protected override void OnSerializeApprovalMessage(NetBuffer approval)
        {
            // The flag and then the version, in the order in which the server has to read them.
            approval.Write(false);
            approval.Write(version);
        }
    }
}
