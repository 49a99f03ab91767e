/*
 * Checks the rules behind the menu screens: which reward falls on which day, how titles, times and
 * tokens are written, and what a screen shows when data is missing or a page was never opened.
 * Plain rules are called as static methods. Screens are assembled from bare entities and widgets,
 * then driven through their own update methods or by raising a button's click. Databases and
 * settings become the current instance before the screen reads them. PVEStageSelection and
 * PVEStageDetail keep the player's choice in statics, which outlive a test unless they are
 * cleared.
 */
using Thornwick.UI;
using ZuEngine.Testing;
using ZuEngine.UI;
using ZuMatchmakingClient;
using ZuMatchmakingUtility;

namespace Thornwick.Tests;

public sealed class MenuRuleTests : EngineTest
{
    /// <summary>
    /// A page lists three days as day:reward, with a for the first cycle and b for the second. For
    /// lengths 2 and 6, days 1 and 2 belong to a and days 3 to 8 to b. Day 8 would be the last slot
    /// of the page 6 to 8, so the page moves on by one to show 7:b4, 8:b5 and then 9:b0, where the
    /// last cycle begins again.
    /// </summary>
    [Theory]
    [InlineData("7", 1, "1:a0 2:a1 3:a2")]
    [InlineData("3", 3, "2:a1 3:a2 4:a0")]
    [InlineData("3", 4, "4:a0 5:a1 6:a2")]
    [InlineData("12", 8, "7:a6 8:a7 9:a8")]
    [InlineData("2 6", 3, "3:b0 4:b1 5:b2")]
    [InlineData("2 6", 8, "7:b4 8:b5 9:b0")]
    public void TheCalendarShowsEachDayWithItsOwnReward(string cycleLengths, int day, string page)
    {
        const int Slots = 3;
        DailyRewardCycle[] cycles =
        [
            .. cycleLengths.Split(' ').Select((length, cycle) => new DailyRewardCycle
            {
                dailyRewards = [.. Enumerable.Range(0, int.Parse(length))
                    .Select(i => new DailyReward { name = $"{"ab"[cycle]}{i}" })],
            }),
        ];

        // Both methods count days from zero while the page names them from one, hence day - 1 here
        // and index + 1 below.
        var (_, current, first) = DailyRewardUI.GetDailyReward(day - 1, cycles);
        int start = DailyRewardUI.PageStart(day - 1, first, current!.dailyRewards.Length, Slots);

        Assert.Equal(page, string.Join(' ', Enumerable.Range(start, Slots)
            .Select(index => $"{index + 1}:{DailyRewardUI.GetDailyReward(index, cycles).reward!.name}")));
    }

    /// <summary>
    /// Each letter is the reward of one day and a space separates cycles. In "ab xyz" days 3 to 5
    /// are xyz and days 6 to 8 repeat them, so day 7 gives y. Without cycles, or with an empty last
    /// cycle that has nothing to repeat, there is no reward.
    /// </summary>
    [Theory]
    [InlineData("ab xyz", 2, "b")]
    [InlineData("ab xyz", 3, "x")]
    [InlineData("ab xyz", 7, "y")]
    [InlineData("", 1, null)]
    [InlineData("ab ", 3, null)]
    public void TheLastCycleOfDailyRewardsRepeats(string cycles, int day, string? name)
    {
        static DailyRewardCycle Cycle(string days) =>
            new() { dailyRewards = [.. days.Select(d => new DailyReward { name = $"{d}" })] };
        // Splitting an empty string gives one empty part, which would be a cycle without days, so
        // the document without cycles is made separately.
        DailyRewardCycle[] document = cycles == "" ? [] : [.. cycles.Split(' ').Select(Cycle)];
        Assert.Equal(name, DailyRewardUI.GetDailyReward(day - 1, document).reward?.name);
    }

    /// <summary>On the last day of a page the page moves on by one, and tomorrow's slot offers tomorrow's reward.</summary>
    [Fact]
    public void EachSlotOfTheCalendarOffersTheRewardOfTheDayThatItNames()
    {
        // A cycle of three days, worth 10, 20 and 30 gold.
        var golds = Enumerable.Range(1, 3).Select(i => new DailyReward { currencyAmount = new() { gold = 10 * i } });
        new DailyRewardsDocument { dailyRewardCycles = [new() { dailyRewards = [.. golds] }] }.BecomeInstance();
        new UISettingDocument().BecomeInstance();
        var calendar = new Entity("Calendar", new UIRect());
        // The slots become children of the calendar before its DailyRewardUI is added. ToList
        // builds them once; a lazy query would make three new ones when the assertion reads them.
        var slots = Enumerable.Range(0, 3).Select(_ =>
        {
            var slot = BareWidgets.Part(new DailyRewardItemComponent
            {
                daysText = BareWidgets.Part(new Text()),
                countText = BareWidgets.Part(new Text()),
                frameImage = BareWidgets.Part(new Image()),
                rewardImage = BareWidgets.Part(new Image()),
                nextMark = new Entity("Next"),
                claimedMark = new Entity("Claimed"),
            });
            slot.transform.SetParent(calendar.transform);
            return slot;
        }).ToList();
        calendar.Add(new DailyRewardUI
        {
            daysText = BareWidgets.Part(new Text()),
            okButton = BareWidgets.Part(new Button()),
            selectedFrame = BareWidgets.Part(new Mask()).transform,
        });

        Assert.True(calendar.Get<DailyRewardUI>().UpdateItems(new() { day = 3 }));
        // Day 3 is the last of the page 1 to 3, so the page now runs from 2 to 4. Days up to the
        // current one are claimed, and day 4 goes back to the first reward of the cycle, 10 gold.
        Assert.Equal(
            ["2 Days x 20 claimed", "3 Days x 30 claimed", "4 Days x 10 next"],
            slots.Select(slot => $"{slot.daysText.text} {slot.countText.text} "
                + (slot.nextMark.isActive ? "next" : slot.claimedMark.isActive ? "claimed" : "")));
    }

    /// <summary>
    /// The tag goes only if it opens the name, is closed and has text after it. The space behind it
    /// stays, a name that is nothing but a tag is kept so that the title is not empty, and brackets
    /// further on are left alone.
    /// </summary>
    [Theory]
    [InlineData("[Daily] Pruning", " Pruning")]
    [InlineData("[Daily]", "[Daily]")]
    [InlineData("[Unclosed", "[Unclosed")]
    [InlineData("Pruning [2] again", "Pruning [2] again")]
    public void AMissionTitleLosesItsLeadingTag(string name, string title) =>
        Assert.Equal(title, MissionUIComponent.TitleOf(name));

    /// <summary>
    /// The largest unit that is not zero is named, and the rest is cut off rather than rounded: 2
    /// minutes 30 seconds gives 2 minutes, and 1 day 5 hours gives 1 day. A count of one takes the
    /// singular.
    /// </summary>
    [Theory]
    [InlineData("2.00:00:01", "2 days left")]
    [InlineData("1.05:00:00", "1 day left")]
    [InlineData("01:30:00", "1 hour left")]
    [InlineData("00:02:30", "2 minutes left")]
    [InlineData("00:00:59", "59 seconds left")]
    public void TimeLeftNamesItsLargestUnit(string time, string text) =>
        Assert.Equal(text, MissionUIComponent.TimeLeft(TimeSpan.Parse(time)));

    /// <summary>
    /// The last four characters stay readable and each one before them becomes a star, so ten
    /// characters give six stars and 6789. An empty token stays empty.
    /// </summary>
    [Theory]
    [InlineData("0123456789", "******6789")]
    [InlineData("", "")]
    public void AGuestTokenIsMasked(string token, string shown) => Assert.Equal(shown, AccountBinding.Mask(token));

    [Fact]
    public void TheStageScreenNamesTheDifficultyThatItListsAndOpensOnlyOnAChapter()
    {
        var (normal, hard) = (new GameDifficulty { id = 1, itemNameKey = "Normal" },
            new GameDifficulty { id = 2, itemNameKey = "Hard" });
        var chapter = new GameChapter { id = 3, itemNameKey = "Old Town" };
        var stage = new GameStage { id = 4, chapter = chapter, difficulty = normal };
        new GameStageDatabase { items = [normal, hard, chapter, stage] }.BecomeInstance();
        new ProgressionDatabase { items = [new GameProgression { unlockedGameStages = [stage] }] }.BecomeInstance();
        ProgressionState.Refresh();
        var screen = new Entity("Stages").Add(new PVEStageSelection { difficultyText = new() });
        var answers = new List<bool>();

        // Banners and the story can lead here before any chapter has been chosen.
        PVEStageSelection.currentChapter = null;
        screen.UpdateStages(answers.Add);
        (PVEStageSelection.currentChapter, PVEStageSelection.currentDifficulty) = (chapter, hard);
        // Hard is chosen, but the chapter's one stage is Normal. The screen has to change the
        // static choice to Normal and show that name, even though its answer is false here as
        // well.
        screen.UpdateStages(answers.Add);

        // Copied before the next statement clears the statics, which would otherwise carry this
        // choice into other tests.
        var shown = (PVEStageSelection.currentDifficulty, screen.difficultyText!.text);
        (PVEStageSelection.currentChapter, PVEStageSelection.currentDifficulty) = (null, null);
        Assert.Equal([false, false], answers);
        Assert.Equal((normal, "Normal"), shown);
    }

    [Fact]
    public void EditingTheClanFromItsHallOpensAFoundingPageThatWasNeverShown()
    {
        // A player who joined a clan has never seen the founding page, so its component has not been created yet.
        var form = new CreateClanUI
        {
            editClanDetailParent = new("Detail"),
            editClanIconParent = new("Icons"),
            createCostParent = new("Cost"),
            editClanIconButton = NewButton(),
            editIconOkButton = NewButton(),
            editIconCancelButton = NewButton(),
            createClanButton = NewButton(),
            joinClanPageButton = NewButton(),
            cancelEditButton = NewButton(),
            confirmEditButton = NewButton(),
        };
        var founding = new Entity("Founding") { isActive = false };
        founding.Add(form);
        var clan = new Entity("Clan").Add(new ClanUI
        {
            mainPage = new("Main"),
            createPage = founding,
            joinPage = new("Join"),
            menuPage = new("Hall"),
            storePage = new("Store"),
            memberRequestPage = new("Requests"),
            effectPage = new("Effects"),
            createClanButton = NewButton(),
            joinClanButton = NewButton(),
            backButton = NewButton(),
        });
        var hall = new Entity("Hall Menu").Add(new ClanMenuUI
        {
            clanEffectButton = NewButton(),
            clanStoreButton = NewButton(),
            contributeButton = NewButton(),
            requestButton = NewButton(),
            editClanButton = NewButton(),
            leaveClanButton = NewButton(),
            clanPromoteOptionParent = new("Promote"),
            clanPromoteLeaderButton = NewButton(),
            clanPromoteManagerButton = NewButton(),
            clanPromoteMemberButton = NewButton(),
        });
        // Puts the player in the hall, so that the founding page is still off when the edit button
        // is pressed.
        clan.ChangePage(ClanUI.Page.Menu);

        // One click has to do three things: switch the founding page on, switch the hall off and
        // put the form into editing, although the form's entity was inactive until now.
        hall.editClanButton.onClick.Raise();
        Assert.Equal((true, false, true), (founding.isActive, clan.menuPage.isActive, form.isEditing));
        // While editing, the form offers the confirm button in place of the one that founds a
        // clan.
        Assert.True(form.confirmEditButton.entity.isActive && !form.createClanButton.entity.isActive);
    }

    [Fact]
    public void TheChapterScreenStartsOnNormalEvenWhenAStageHasNoDifficulty()
    {
        var normal = new GameDifficulty { id = 1, itemNameKey = "Normal" };
        var chapter = new GameChapter { id = 3, itemNameKey = "Old Town" };
        // The second stage has a null difficulty and is unlocked as well, so the screen meets it
        // while it looks for the difficulties it can offer.
        var (plain, unrated) = (new GameStage { id = 4, chapter = chapter, difficulty = normal },
            new GameStage { id = 5, chapter = chapter });
        // The chapter stays out of the database, so that the list has no item to build.
        new GameStageDatabase { items = [normal, plain, unrated] }.BecomeInstance();
        new ProgressionDatabase { items = [new GameProgression { unlockedGameStages = [plain, unrated] }] }
            .BecomeInstance();
        ProgressionState.Refresh();
        var screen = new Entity("Chapters").Add(new PVEChapterSelection
        {
            normalDifficulty = new() { itemID = (int)normal.id },
            content = new Entity("Content", new UIRect()).rect,
        });

        screen.UpdateChapters(_ => { });
        // The choice has to hold through the refresh too, not just after the first update.
        screen.RefreshChapters();
        Assert.Equal(normal, screen.selectedDifficulty);
    }

    [Fact]
    public void AStageItemShowsNoMetChallengeBeyondItsStagesOwn()
    {
        // Items come from a pool, and the stage that the item showed before may have had more challenges.
        var goals = Enumerable.Range(1, 3).Select(id => new EliminateAllEnemiesChallenge { id = (uint)id }).ToArray();
        // Builds a stage from the first so many goals, so stages with different counts share their
        // challenge ids.
        GameStage With(int challenges) => new()
        {
            gameStageChallengeSetups = [.. goals.Take(challenges).Select(goal => new GameStageChallengeSetup
            {
                gameStageChallenge = goal,
            })],
        };
        var item = new Entity("Stage").Add(new PVEStageComponent
        {
            stageButton = NewButton(),
            stageIconImage = new(),
            clearedMark = new("Cleared"),
            rewardClaimed = new("Claimed"),
            completedChallenges = [new("First"), new("Second"), new("Third")],
            reward = new Entity("Reward").Add<InventoryDataComponent>(),
        });
        // The progress names all three challenges as completed, so the number of marks shown is
        // limited by the stage's own challenges alone.
        var progress = new Thornwick.Utils.GameStageProgression
        {
            completeCount = 1,
            completeGameStageChallengeIDs = [1, 2, 3],
        };

        // The first setup lights all three marks. The second shows a stage with two challenges on
        // the same item, so the third mark has to be switched off, not merely left untouched.
        item.Setup(new(With(3), progress));
        item.Setup(new(With(2), progress));
        Assert.Equal([true, true, false], item.completedChallenges.Select(star => star.isActive));
    }

    [Fact]
    public void ARoomOnAnUnknownStageIsListedWithoutAName()
    {
        new GameStageDatabase().BecomeInstance();
        var row = new RoomListItemComponent { leaderNameText = new(), leaderLevelText = new(), stageNameText = new() };

        // The database is empty, so id 404 finds no stage, and with no members there is no leader
        // either. All three texts must come out empty instead of the setup failing.
        row.Setup(new() { members = [], matchingRoomProperties = new() { [RoomKeys.GameStageID] = 404u } });
        Assert.Equal(
            ("", "", ""), (row.stageNameText.text, row.leaderNameText.text, row.leaderLevelText.text));

        // A leader who tells nothing of himself is a guest at the first level.
        row.Setup(new() { members = [new() { exposedMemberProperties = [] }], matchingRoomProperties = [] });
        Assert.Equal(("Guest", "LV 1"), (row.leaderNameText.text, row.leaderLevelText.text));
    }

    [Fact]
    public void TheChosenCharacterGoesWithTheHomeScreenEvenWhenTheStagePageWasNeverShown()
    {
        new GameItemDatabase().BecomeInstance();
        var home = new Entity("Home");
        var stagePage = new Entity("Stage Page") { isActive = false };
        stagePage.Add(new PVEStageDetail());
        stagePage.transform.SetParent(home.transform);
        home.Add(new MainMenuCharacter { image = new Entity("Portrait").Add<Image>() });
        RunFrames();
        PVEStageDetail.characterInventoryItemID = 7;

        // The stage page sits on an inactive entity and has not run, so it cannot be relied on to
        // clear the choice. The home screen's MainMenuCharacter has run and is destroyed here.
        home.Destroy();
        RunFrames();

        // Kept, the next account to sign in would lose its own remembered character to its first one.
        Assert.Null(PVEStageDetail.characterInventoryItemID);
    }

    [Fact]
    public void LobbyMembersKeepTheirSeatsAndAStartingRoomLocksItsButtons()
    {
        new GameStageDatabase().BecomeInstance();
        new GameItemDatabase().BecomeInstance();
        var lobby = new LobbyRoomUI { stageNameText = new(), lobbyPlayers = [Seat(), Seat(), Seat()] };
        (lobby.readyButton, lobby.cancelReadyButton) = (NewButton(), NewButton());
        (lobby.leaveButton, lobby.startButton) = (NewButton(), NewButton());

        lobby.Refresh(Room(MatchingRoomStatus.Matching, 1, 2, 3));
        // Player 1 has left. Players 2 and 3 stay in the second and third seats, 4 takes the
        // first, which is free, and 5 finds none, which gives 4, 2, 3.
        lobby.Refresh(Room(MatchingRoomStatus.Starting, 2, 3, 4, 5));

        Assert.Equal([4u, 2, 3], lobby.lobbyPlayers.Select(seat => seat.playerID));
        // Player 2 now heads the member list and is the one shown as both leader and ready.
        Assert.Equal([false, true, false],
            lobby.lobbyPlayers.Select(seat => seat.leaderMark.isActive && seat.readyMark.isActive));
        // The local player is 2, now the leader, so the start button is visible. It is locked
        // because the room is already starting, and the ready button is hidden.
        Assert.True(lobby.startButton.entity.isActive && !lobby.startButton.interactable
            && !lobby.readyButton.entity.isActive);

        // A player listed twice takes a second seat, and one for whom no seat is left is not shown.
        lobby.Refresh(Room(MatchingRoomStatus.Matching, 3, 3, 6, 7));
        Assert.Equal([3u, 6, 3], lobby.lobbyPlayers.Select(seat => seat.playerID));
    }

    [Fact]
    public void TheRoomTypeAndTheLegalTextsReadAsAuthoredInEveryLanguage()
    {
        // Every term looked at below has a Spanish text that differs from it, so a screen that
        // translated one of them would fail the comparison.
        Localization.AddSource(new()
        {
            languages = ["Spanish"],
            entries =
            [
                new() { term = "Invite Only", texts = ["Con invitación"] },
                new() { term = "Open", texts = ["Abierta"] },
                new() { term = "Terms", texts = ["Condiciones"] },
                new() { term = "Do you want to buy this item?", texts = ["¿Quieres comprar este objeto?"] },
            ],
        });
        Localization.language = "Spanish";
        var modes = new Entity("Modes").Add(new PVPGameModeUI
        {
            okButton = NewButton(),
            nextRoomTypeButton = NewButton(),
            prevRoomTypeButton = NewButton(),
            backButton = NewButton(),
            roomTypeText = new(),
        });
        // Collects the text at the start, after the next arrow and after the previous one, which
        // must lead back to the first.
        List<string> shown = [modes.roomTypeText.text];
        foreach (var arrow in new[] { modes.nextRoomTypeButton, modes.prevRoomTypeButton })
        {
            arrow.onClick.Raise();
            shown.Add(modes.roomTypeText.text);
        }

        new BasicSettings { infoSettings = { termsOfUse = "Terms" } }.BecomeInstance();
        var viewport = Entity.Dormant("Viewport", new UIRect());
        var view = viewport.Add(
            new ScrollView { viewport = viewport.rect, content = new Entity("Lines", new UIRect()).rect });
        var popUp = new TextPopUp
        {
            content = new("Pop-up"),
            text = new(),
            scrollbar = Entity.Dormant("Bar").Add(new Scrollbar { view = view }),
        };
        var page = new Entity("Front Page").Add(new FrontPageUI
        {
            textPopUp = popUp,
            privacyPolicyButton = NewButton(),
            termsOfUseButton = NewButton(),
            creditsButton = NewButton(),
        });
        page.termsOfUseButton.onClick.Raise();

        var question = new Entity("Question").Add(new SellItemPopup
        {
            contentParent = new("Content"),
            contentText = new(),
            yesButton = NewButton(),
            noButton = NewButton(),
        });
        var article = new Entity("Article").Add(new ClanStoreItemComponent { buyButton = NewButton() });
        // The article holds no reference to the question, so the pop-up has to exist before this
        // click for its text to be filled in.
        article.buyButton.onClick.Raise();

        Assert.Equal(["Invite Only", "Open", "Invite Only"], shown);
        Assert.Equal("Terms", popUp.text.text);
        Assert.Equal("Do you want to buy this item?", question.contentText.text);
    }

    /// <summary>
    /// The local player is fixed as 2, so button states are judged from that player's side. The
    /// order of the ids is the order of the members, and ids may repeat.
    /// </summary>
    static MatchingRoomInfo Room(MatchingRoomStatus status, params uint[] players) => new(localPlayerID: 2, new()
    {
        status = status,
        members = [.. players.Select(player => new MatchingRoomMemberInfo { playerID = player })],
    });

    /// <summary>
    /// Each button gets an entity of its own, because screens show and hide buttons through their
    /// entities and the tests read them one by one.
    /// </summary>
    static Button NewButton() => Entity.Dormant("Button", new UIRect()).Add<Button>();

    /// <summary>
    /// The seat is not added to an entity; the lobby fills it directly, and it carries the parts
    /// that a refresh writes to.
    /// </summary>
    static LobbyPlayerItemComponent Seat() => new()
    {
        emptyObject = new("Empty"),
        playerObject = new("Player"),
        leaderMark = new("Leader"),
        readyMark = new("Ready"),
        portraitImage = Entity.Dormant("Portrait", new UIRect()).Add<Image>(),
        nicknameText = new(),
        levelText = new(),
    };
}
