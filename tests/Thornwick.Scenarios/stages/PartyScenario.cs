using Thornwick.Data;
using Thornwick.UI;
using ZuGameClient;
using ZuGameRoomClient;
using ZuGameRoomUtility;
using ZuMatchmakingClient;

namespace Thornwick.Scenarios;

/// <summary>A scenario in which well-armed, fully trained peers meet in a lobby and play The Hedge Maze.</summary>
public abstract class PartyScenario : StageScenario
{
    protected const string Stage = "The Hedge Maze";

    /// <summary>How often the peers compare notes, half a second apart, before a difference counts.</summary>
    const int AgreementRounds = 20;

    static readonly (LoadoutSlot slot, string item)[] gear =
    [
        (LoadoutSlot.Head, "Briar Crown"), (LoadoutSlot.Body, "Lantern Plate"),
        (LoadoutSlot.Ring1, "Hearth Ring"), (LoadoutSlot.Ring2, "Thornheart Signet"),
    ];

    public override int peerCount => 2;

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(9);

    protected static bool isMaster => GameNetworking.IsMasterPlayer(0);

    /// <summary>When set, this peer reaches its room through a relay that treats the link so.</summary>
    protected virtual LinkQuality? roomLink => null;

    /// <summary>The relay to the room, once the room is known; it lasts as long as this process.</summary>
    protected UdpRelay? roomRelay { get; private set; }

    protected static bool isGateOpen => SceneObjectManager.instance!.IsDeactivated("Gate");

    protected static bool isInCourt =>
        SceneSegmentManager.instance!.GetCurrentSceneSegment().EndsWith("Court", StringComparison.Ordinal);

    /// <summary>All that the peers should see alike while nobody is fighting.</summary>
    protected static string World()
    {
        var (chests, flow) = (GameChestBoxManager.instance!, GameFlowController.active!);
        var heroes = Player.all.Select(each => $"{each.nickname} {each.health.health}").Order();
        return $"{GameManager.instance!.gameState}, flow {Array.IndexOf(flow.GetGameFlowStates(), flow.currentState)}, "
            + $"gate {isGateOpen}, court {isInCourt}, chests {string.Join(' ', chests.activatedChestBoxes)}, "
            + $"opened {string.Join(' ', chests.openedChestBoxes)}, {string.Join(", ", heroes)}";
    }

    protected static string LivingEnemies() =>
        string.Join(", ", Bot.enemies.Select(each => $"{each.GetNetworkObject().netID}").Order());

    protected override void Launch()
    {
        // Ahead of the menu's connector, which is given the same record.
        if (roomLink != null) GameRoomAccessor.onObtainGameRoomAccess += Divert;
        base.Launch();
    }

    /// <summary>The seed of this peer's relay.</summary>
    protected virtual int RelaySeed() => peer;

    /// <summary>The port that the game is to reach its relay by; something may stand between them.</summary>
    protected virtual int Reach(int relayPort) => relayPort;

    /// <summary>The first peer makes a room as the Warden; the others find it in the list.</summary>
    protected void GatherInLobby() => GatherInLobby(Stage, onHard: false, armed: true);

    /// <summary>
    /// The first peer makes a room for that stage as the Warden; the others find it in the list. Armed, each wears
    /// strong gear and has every node of its hero's upgrade graph; otherwise it comes in the kit that its hero came
    /// with.
    /// </summary>
    protected void GatherInLobby(string stage, bool onHard, bool armed)
    {
        ReachMainMenu(asLamplighter: peer % 2 == 1);
        CompleteStages("Market Square", "A Light in the Window");
        if (armed) Arm(peer % 2 == 1 ? "Last Light" : "Dawnbreaker");
        Expect(StageNamed(stage, onHard).IsAvailable(), $"{stage} to be open");
        OpenStage(stage, onHard);
        Click("Play");
        if (peer == 0)
        {
            Click("Create a Room");
            WaitForPanel(MainMenuPanelType.LobbyRoom);
        }

        Meet("room");
        if (peer > 0)
        {
            Click("Join a Room");
            Click("Room");
            Click("Ready");
        }

        WaitUntil(() => Matchmaking.currentMatchingInfo.members?.Skip(1).Count(each => each.isReady) == peerCount - 1);
    }

    /// <summary>Ends once this peer is registered in the room, with the stage still to load.</summary>
    protected void StartGame()
    {
        Meet("ready");
        if (peer == 0) Click("Start");
        WaitUntil(() => GameNetworking.isReady);
    }

    protected void WaitForHeroes(int count) =>
        WaitUntil(() => Player.mine != null && Player.all.Count == count, 60 * FramesPerSecond, $"{count} heroes");

    /// <summary>Advances, and pays for a revival whenever the hero falls.</summary>
    protected void Press(Func<bool> isThere, Func<Vector3?>? goal = null)
    {
        float nextReportTime = Clock.time + 10;
        while (!bot.PlayUntil(IsThere, goal ?? (() => flag)))
        {
            Click("Revive");
            Click("Yes");
            WaitUntil(() => !hero.IsDead());
        }

        // The log is all that tells where a party got stuck.
        bool IsThere()
        {
            if (Clock.time < nextReportTime) return isThere();

            nextReportTime += 10;
            var enemies = Bot.enemies.Select(each => $"{each.name} {each.GetUnitHealth().health} {each.GetPosition()}");
            Log.Info($"{World()}; at {hero.GetPosition()} for {flag}; can play {Bot.canPlay}; "
                + $"{CheckPointManager.runningProcess?.existingCount} due: {string.Join(", ", enemies)}");
            return isThere();
        }
    }

    protected void OpenNearestChest()
    {
        var chest = GameChestBoxManager.instance!.chestBoxes.Where(box => box.chestBoxContent.isActiveInScene)
            .MinBy(box => Vector3.Distance(box.transform.position, hero.GetPosition()))!;
        Press(() => chest.isOpened, () => chest.transform.position);
    }

    /// <summary>
    /// Everybody in the room calls this, and it passes once they all describe the same and each sees all of them in the
    /// room. Each peer judges the views of every peer that came, so that they all pass, or try again, together.
    /// </summary>
    protected void Agree(string topic, Func<string> describe)
    {
        for (int round = 1; ; round++)
        {
            int[] met = Meet($"{topic} {round}");
            Share($"{topic} {round} {peer}", $"{Roster()}; {describe()}");
            var views = met.Select(each => (peer: each, view: Shared($"{topic} {round} {each}"))).ToArray();
            if (views.DistinctBy(each => each.view).Count() == 1
                && views[0].view.StartsWith($"sees {met.Length}:", StringComparison.Ordinal)) return;

            string seen = string.Join('\n', views.Select(each => $"peer {each.peer}: {each.view}"));
            Log.Info($"Round {round} of {topic} found:\n{seen}");
            Expect(round < AgreementRounds, $"one view of {topic}, shared by all {met.Length}, but there are:\n{seen}");
            RunSeconds(0.5f);
        }
    }

    /// <summary>The players whom this peer sees in its room. A peer that has lost its room sees nobody.</summary>
    static string Roster()
    {
        string[] names = [.. GameNetworking.GetPlayers().Select(player => player.nickname).Order()];
        return names.Length > 0
            ? $"sees {names.Length}: {string.Join(", ", names)}"
            : $"sees nobody in the room (connection {GameNetworking.connectionStatus})";
    }

    protected void CollectRewardOnce()
    {
        WaitForText("Revivals", 60 * FramesPerSecond);
        Expect(rule.report is { playerXpReward: > 0, completeRecord.completeCount: 1 });
        LeaveResults();
        WaitForScene("MainMenu");
        EditAccount(state => ExpectEqual(1u, state.stages[StageNamed(Stage).id].completeCount));
    }

    void Divert(GameRoomAccess access)
    {
        roomRelay = new UdpRelay(access.roomPort, roomLink!, RelaySeed());
        access.roomPort = Reach(roomRelay.port);
    }

    void Arm(string weapon)
    {
        EditAccount(state =>
        {
            state.currency.diamond = 2000;
            var (heroID, loadout) = state.loadouts.Single();
            foreach (var (slot, name) in gear.Append((LoadoutSlot.RangedWeapon, weapon)))
            {
                var item = GameItemDatabase.instance.GetItemsOfType<EquipmentItem>().Single(each => each.name == name);
                LoadoutSlots.IdIn(ref loadout, slot) = ++state.lastItemID;
                state.items.Add(new Gift(item, 5).CreateInventoryItemData()!.Value with { id = state.lastItemID });
            }

            state.loadouts[heroID] = loadout;
            TakeEveryUpgrade(state, state.FindItem(heroID)!.Value);
        });
        Expect(Request<bool>(done => TwkNetworking.Inventory.RetrieveInventoryData((success, _) => done(success))));
    }
}
