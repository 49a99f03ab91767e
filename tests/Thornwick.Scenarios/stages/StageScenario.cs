using Thornwick.Data;
using Thornwick.Server;
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick.Scenarios;

/// <summary>A scenario in which the bot follows a stage's flags.</summary>
public abstract class StageScenario : Scenario
{
    static GameplayTutorialManager tutorial => GameplayTutorialManager.instance!;

    protected static Player hero => Player.mine!;

    /// <summary>The bot's detours that earlier stages' notes have counted.</summary>
    int detoursNoted;

    /// <summary>The looks of drops that lay on the ground as the stage ended, which its results must not show.</summary>
    protected List<Entity> leftOnTheGround = [];

    protected static DungeonRule rule => (DungeonRule)GameManager.instance!.gameRule!;

    /// <summary>Always the first of several: the nearest would change on the way round a hedge.</summary>
    protected internal static Vector3? flag => Scenes.FindFirst<DestinationIndication>()?.transform.position;

    /// <summary>
    /// Plays until something is so; a stage lost on its clock ends it at once, rather than after the bot's patience,
    /// with what the HUD showed.
    /// </summary>
    protected void Advance(Func<bool> isThere)
    {
        NameToSightWatch();
        if (!bot.PlayUntil(() => WatchHealth() && (isOutOfTime || isThere()), () => flag))
            throw new ScenarioFailure($"the hero fell to {string.Join(", ", Bot.enemies.Select(Describe))}");
        if (isOutOfTime)
        {
            throw new ScenarioFailure($"{Scenes.active?.name} ran out of time, {rule.completeTime:0} s in, with "
                + $"{hero.health.health} health left; enemies about: {string.Join(", ", Bot.enemies.Select(Describe))}");
        }
    }

    /// <summary>
    /// Names the stage being played to the sight watch by the scene that holds the hero, as the watch counts its
    /// frames, where a stage of several has one.
    /// </summary>
    void NameToSightWatch()
    {
        if ((Player.mine?.entity.scene ?? Scenes.active)?.name is { } stage) heroSight?.Plays(stage);
    }

    static bool isOutOfTime => PveMissionFailedUI.instance.OrNull()?.content.isActive == true;

    /// <summary>
    /// Whether the fight of that name is on and its waves have sent at least so many enemies: what the stage brings
    /// about by itself, where a count of the living would hang on how quickly the bot clears them.
    /// </summary>
    protected static bool HasSent(string fight, int count) =>
        rule.currentCheckPoint is { status: CheckPointStatus.Started } current
        && current.transform.parent?.entity.name == fight
        && current.checkPointProcesses.Sum(wave => wave.spawnedCount) >= count;

    /// <summary>Plays the stage to its win, and says how long it took and what it cost the hero.</summary>
    protected Victory AdvanceToVictory()
    {
        Advance(() => PveMissionCompleteUI.instance!.content.isActive);
        var won = new Victory(DungeonRule.currentStage?.name ?? Scenes.active?.name ?? "The stage", rule.completeTime,
            hero.health.health, hero.health.GetMaxHealth(), lowest.health);
        Note($"{won} won in {won.seconds:0} s with {won.health:0} health left of {won.maxHealth:0} "
            + $"({won.share:0%}), at least {won.leastHealth:0}, {bot.detours - detoursNoted} detours");
        detoursNoted = bot.detours;
        return won;
    }

    /// <summary>
    /// Plays the stage until it is won, the hero falls or its clock runs out, and says which, with the time and the
    /// health left. True on a win.
    /// </summary>
    protected bool PlayToTheEnd()
    {
        NameToSightWatch();
        bool won = bot.PlayUntil(
            () => WatchHealth() && (isOutOfTime || PveMissionCompleteUI.instance!.content.isActive), () => flag)
            && !isOutOfTime;
        string how = won ? "won" : isOutOfTime ? "ran out of time" : "fell";
        // A fall does not end the stage, which keeps its time only once won or out of time: a fall is timed by the
        // game's own clock.
        float seconds = rule.completeTime;
        if (seconds == 0 && GameManager.instance!.GetGameTimeSinceStart(out float since)) seconds = since;
        Note($"{DungeonRule.currentStage?.name ?? Scenes.active?.name}: {how} {seconds:0} s in, with "
            + $"{hero.health.health} health left of {hero.health.GetMaxHealth()}, at least {lowest.health:0}");
        return won;
    }

    /// <summary>
    /// A stage won: in so many seconds, with so much of the hero's health left, and the least it had.
    /// </summary>
    protected readonly record struct Victory(
        string stage, float seconds, float health, float maxHealth, float leastHealth)
    {
        public float share => health / Math.Max(1, maxHealth);

        public bool isHurt => leastHealth < maxHealth;

        public override string ToString() => stage;
    }

    /// <summary>
    /// The game that is being played, and the least health that the hero has had in it: the whole stage, over each of
    /// its segments, since a segment is a scene of its own.
    /// </summary>
    (GameManager? game, float health) lowest;

    /// <summary>Keeps the least health that the hero has had in this stage; always true.</summary>
    bool WatchHealth()
    {
        if (Player.mine is not { } mine) return true;

        var game = GameManager.instance;
        float health = mine.health.health;
        lowest = ReferenceEquals(lowest.game, game) ? (game, Math.Min(lowest.health, health)) : (game, health);
        return true;
    }

    /// <summary>A new guest from the title through the introduction to the captain's first words in the Gatehouse.
    /// </summary>
    protected void OpenGatehouseAsNewGuest(string nickname, bool asLamplighter = false)
    {
        EnterTown();
        Click("Play as a Guest");
        WaitForScene("Introduction");
        PassIntroduction(nickname, asLamplighter);
        ReadStoryUntil(() => GameplayTutorialManager.isTutorialOn);
        WaitForScene("The Gatehouse");
        WaitForText("The last gate");
    }

    /// <summary>
    /// A new guest's steps from the title through the introduction and each tip of the Gatehouse, to the captain's
    /// word in town.
    /// </summary>
    protected void PlayGatehouse(string nickname, bool asLamplighter = false, Action<Victory>? judge = null)
    {
        Step("The introduction leads to the Gatehouse", () =>
        {
            OpenGatehouseAsNewGuest(nickname, asLamplighter);
            RunSeconds(1);
            WaitUntil(() => Player.mine != null);
            ExpectEqual(asLamplighter ? "The Lamplighter" : "The Warden", hero.characterItem.itemName);
        });
        Teaches(GameplayTutorialType.Look, () =>
        {
            HoldsThrough(() => bot.LookAt(PointAhead(yaw: 15)), "a turn of 15 degrees");
            // Someone new has looked about while the elder spoke, so a fixed point may lie close to where the view
            // already is: they read the card and turn until it goes. The practised bot looks north-east.
            if (bot.newcomer != null) bot.TurnWhileShown(() => shownTexts.Contains("Look around"));
            else bot.LookAt(hero.GetPosition() + new Vector3(10, 1.5f, 10));
        });
        Teaches(GameplayTutorialType.Move, () =>
        {
            var start = hero.GetPosition();
            var ahead = Ahead();
            HoldsThrough(() =>
            {
                bot.Steer(ahead);
                bot.Wait(0.1f);
                bot.LetGo();
                RunSeconds(0.3f);
                Expect(Vector3.Distance(start, hero.GetPosition()) < 1, "a step shorter than a unit");
            }, "a short step");
            // A newcomer who is told to walk holds W until the tip goes; the practised bot walks three metres north.
            if (bot.newcomer != null) bot.WalkWhileShown(() => shownTexts.Contains("Move"));
            else bot.WalkTo(hero.GetPosition() + Vector3.forward * 3);
        });
        Teaches(GameplayTutorialType.Jump, bot.Jump);
        Teaches(GameplayTutorialType.Dash, () => bot.Dash(Ahead()));
        Teaches(GameplayTutorialType.Attack, () => bot.Fire(0.3f));
        Teaches(GameplayTutorialType.Skill, () => bot.Cast(EquippedCard.CardA));
        Step("The pack comes", () => Advance(() => HasSent("Pack", 3)));
        Step("The gate holds", () =>
        {
            var won = AdvanceToVictory();
            judge?.Invoke(won);
        });
        PlayGatehouseResults();
        Step("The captain waits in town", () =>
        {
            LeaveResults();
            WaitForScene("MainMenu");
            WaitForText("Come and see what needs doing");
        });
        Step("Home shows the level and experience that the server holds", () =>
        {
            var plate = WaitFor<TwkRetrievePlayerLevel>();
            WaitUntil(() => plate.xpSlider.value > 0, 5 * FramesPerSecond, "the Gatehouse's experience on the bar");
            var held = Request<PlayerLevelData>(done => TwkNetworking.Player.playerModule.GetPlayerLevelData((_, data) => done(data)));
            ExpectEqual($"{held.level + 1}", plate.levelText.text);
        });
        Step("The day's mission to clear a stage counts the Gatehouse", () =>
        {
            var open = Request<AvailableGameMissionsAndStates>(done =>
                TwkNetworking.Progression.GetAvailableGameMissionsAndStates((_, missions) => done(missions)));
            var rounds = ProgressionDatabase.instance.GetItemsOfType<GameMission>()
                .Single(mission => mission.itemNameKey == "Walk the Rounds");
            Expect(rounds.IsCompleted(open.gameMissionStates.Find(state => state.gameMissionID == rounds.id)),
                "a stage cleared today");
        });
    }

    /// <summary>No page of the results is left empty after the first stage.</summary>
    void PlayGatehouseResults()
    {
        Step("The results say that the Gatehouse was cleared", () =>
        {
            var conclusion = PveMissionResultUI.instance!.conclusion;
            WaitUntil(() => conclusion.content.isActiveInScene, 60 * FramesPerSecond, "the conclusion page");
            WaitForText("Stage cleared");
            ExpectEqual("The Gatehouse", conclusion.stageNameText.text);
            ExpectEqual(2, conclusion.challengeComps.Count(row => row.entity.isActiveInScene));
        });
        Step("The challenges page lists the Gatehouse's challenges with their state", () =>
        {
            Click("Next");
            var main = PveMissionResultUI.instance!.rewarding.mainRewardingUI;
            WaitUntil(() => main.content.isActiveInScene);
            RunSeconds(1);
            Click(main.nextButton);
            var page = PveMissionResultUI.instance.rewarding.challengeRewardingUI;
            WaitUntil(() => page.content.isActiveInScene);
            var rows = page.challengeComps.Where(row => row.entity.isActiveInScene).ToList();
            ExpectEqual("Defeat every enemy, Do not fall", string.Join(", ", rows.Select(row => row.challengeText.text)));
            Expect(rows.TrueForAll(row => row.itemDisplay.GetElementInfos().Count > 0), "each challenge's reward");
            Expect(rows[0].isCompleteMark.isActiveInScene, "every enemy defeated");
            RunSeconds(0.5f);
        });
        Step("A video's extra reward is listed, and named once it is added", () =>
        {
            Click(PveMissionResultUI.instance!.rewarding.challengeRewardingUI.nextButton);
            var extra = PveMissionResultUI.instance.rewarding.extraRewardingUI;
            WaitUntil(() => extra.content.isActiveInScene);
            Expect(extra.itemReward.GetElementInfos().Count > 0, "something on offer for the video");
            Click(extra.watchVideoAdsButton);
            WaitUntil(() => extra.extraRewardObtained.isActiveInScene, 30 * FramesPerSecond, "the extra reward");
            var named = extra.extraRewardObtained.Get<RewardSummary>().text.text;
            Expect(named.Contains("Gold") && named.Contains("Briar Sap"), $"the gold and sap named, not \"{named}\"");
            RunSeconds(0.5f);
        });
    }

    /// <summary>Follows the captain's pointer through town after the Gatehouse, to the first stage's page.</summary>
    protected void FollowCaptainsTour()
    {
        FollowPointer(clicks: 8);
        ReadStoryUntil(() => !TutorialManager.instance!.isInTutorial);
    }

    /// <summary>
    /// Where a player told to step or to dash goes: a newcomer holds W alone, the way the view looks, rather than the
    /// keys that would take it north, which side-step; the practised bot goes north.
    /// </summary>
    Vector3 Ahead() =>
        bot.newcomer != null ? PlayerCameraController.instance!.GetForwardDirection(false).flat : Vector3.forward;

    static Vector3 PointAhead(float yaw)
    {
        var eye = PlayerCameraController.instance!;
        var ahead = Quaternion.Euler(eye.vertical, eye.horizontal + yaw, 0) * Vector3.forward;
        return eye.GetPosition() + ahead * 10;
    }

    /// <summary>Something too small to count leaves the tip where it is.</summary>
    void HoldsThrough(Action use, string what)
    {
        use();
        RunSeconds(0.3f);
        Expect(tutorial.isInTutorial, $"the tip to stay through {what}");
    }

    void Teaches(GameplayTutorialType control, Action use) => Step($"The {control} tip waits for the player", () =>
    {
        Advance(() => tutorial.isInTutorial);
        RunSeconds(3);
        Expect(tutorial.isInTutorial && tutorial.tutorialType == control);
        // The next tip may follow while the use still runs on, as a slow turn of the view does.
        var ended = LookOutFor(() => !tutorial.isInTutorial);
        use();
        WaitUntil(ended);
        bot.LetGo();
    });

    /// <summary>Takes the first way on from each result page, until the stage's scene has gone.</summary>
    protected void LeaveResults()
    {
        var stage = GameManager.instance;
        bool isPoseSeen = false;
        WaitUntil(() =>
        {
            var way = Scenes.FindAll<ZuEngine.UI.Button>().Find(button => button.name is "Next" or "Back to Town");
            if (way != null && stage != null)
            {
                if (!isPoseSeen) ExpectPoseAlone();
                isPoseSeen = true;
                ReadResultPage(way);
                Click(way);
            }

            RunSeconds(1);
            return stage == null;
        }, 60, "the end of the results");
    }

    /// <summary>
    /// Behind the result pages the hero poses alone: the room's heroes, and any enemy left, stay where the stage left
    /// them, which may be right behind the podium.
    /// </summary>
    void ExpectPoseAlone()
    {
        var lens = Camera.main;
        Expect(lens != null && lens.entity.FindInParents<ZuEngine.Story.Director>() != null, "the pose's own camera");
        var drawn = DrawnFrame.Of(lens);
        RunFrames(2);
        Shot($"{Scenes.active?.name} results");
        Expect(drawn.isCurrent && drawn.Look(lens.transform.root.entity).isDrawn, "the posing hero to be drawn");
        foreach (var unit in Unit.all)
            Expect(!drawn.Look(unit.entity).isDrawn, $"{unit.name} to be left out of the pose's picture");
        foreach (var left in leftOnTheGround)
            Expect(!drawn.Look(left).isDrawn, $"the {left.name} that the fight left to be gone from the pose's picture");
    }

    /// <summary>Looks at a result page before its way on is taken.</summary>
    protected virtual void ReadResultPage(ZuEngine.UI.Button way)
    {
    }

    /// <summary>His upgrades and a better rifle, since the bot takes no cover and leaves no marked ground.</summary>
    protected void UpgradeWarden() => EditAccount(state =>
    {
        var owned = state.FindItem(PVEStageDetail.GetCharacterInventoryItemID())!.Value;
        TakeEveryUpgrade(state, owned);
        int rifle = state.items.FindIndex(item => item.id == state.loadouts[owned.id].rangedWeaponInventoryItemID);
        var better = GameItemDatabase.instance.GetItemsOfType<GameItem>()
            .Single(item => item.itemNameKey == "Bastion Rifle");
        state.items[rifle] = state.items[rifle] with { itemID = better.id };
    });

    /// <summary>Every node of the owned hero's upgrade graph.</summary>
    protected static void TakeEveryUpgrade(PlayerState state, TwkInventoryItemData owned)
    {
        var graph = GameItemDatabase.instance.GetItemsOfType<CharacterItem>().Single(item => item.id == owned.itemID)
            .characterUpgradeGraph!;
        state.upgradeNodes[owned.id] = [.. graph.GetCharacterUpgradeNodes().Select(node => node.uniqueIdentifier)];
    }

    protected static string Describe(Unit enemy) => $"{enemy.name} ({enemy.Get<MobCharacterHealth>().health} health)";
}
