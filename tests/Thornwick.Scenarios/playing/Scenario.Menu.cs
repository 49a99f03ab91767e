using Thornwick.UI;
using Thornwick.Utils;
using ZuEngine.Story;

namespace Thornwick.Scenarios;

// The road from the title to the main menu, and from there into a stage.
public abstract partial class Scenario
{
    const int LoadingPatience = 60 * FramesPerSecond;

    /// <summary>
    /// Signs in as a new guest, takes a name and a first hero, and ends on the idle home screen. The tutorial stage and
    /// the menu's tour are reported as done rather than played. A profile that has been here before just signs in.
    /// Without <paramref name="closesDailyPopUps"/> it stops as the home screen has loaded, before the day's pop-ups.
    /// </summary>
    protected void ReachMainMenu(
        string nickname = "", bool asLamplighter = false, bool skipsTour = true, bool closesDailyPopUps = true)
    {
        EnterTown();
        if (SigninPrefs.GetSigninMethod(SigninPrefs.GetServerIdentifier()) == SigninMethod.None)
        {
            Click("Play as a Guest");
            WaitForScene("Introduction");
            PassIntroduction(nickname == "" ? $"Player {peer + 1}" : nickname, asLamplighter);
            CompleteStage(BasicSettings.instance.tutorialSettings.tutorialStage!);
            if (skipsTour) SkipTours();
            SceneLoadingManager.LoadScene("MainMenu");
        }

        WaitForScene("MainMenu");
        if (skipsTour && closesDailyPopUps) WaitForIdleMenu();
    }

    /// <summary>Sits through start-up, accepting the download, and stops on the title screen.</summary>
    protected void ReachTitle() => WaitUntil(() =>
    {
        AcceptDownload();
        return TitleScreenUI.instance != null && TitleScreenUI.instance.tapToContinueObject.isActiveInScene;
    }, LoadingPatience, "the title screen");

    /// <summary>Confirms the download notice if it is up; any other dialog of start-up fails the scenario.</summary>
    protected void AcceptDownload()
    {
        if (Initializer.initialized || TitleScreenHelper.confirmDialog is not { isShowing: true } notice) return;

        ExpectEqual(TwkMessage.Update.ToUpperInvariant(), notice.titleText!.text);
        Click("Ok");
    }

    /// <summary>Goes through the title screen as far as the connection to the server.</summary>
    protected void EnterTown()
    {
        ReachTitle();
        Click("Enter the Town");
        WaitUntil(() => TwkNetworking.isConnected);
    }

    /// <summary>Ends before the captain's last line, whose end would start the tutorial stage.</summary>
    protected void PassIntroduction(string nickname, bool asLamplighter = false)
    {
        ReadStoryUntil(() => IntroHelper.nicknameInputDialog!.isShowing);
        Type("NicknameInputDialog/Content/Panel/Input", nickname);
        Click("Confirm");
        var introduction = WaitFor<TwkIntroduction>();
        ReadStoryUntil(() => introduction.firstCharacterSelectionContent.isActive);
        Click(asLamplighter ? introduction.heroBButton : introduction.heroAButton);
        Click(introduction.confirmCharacterButton);
        WaitUntil(() => !introduction.firstCharacterSelectionContent.isActive);
    }

    /// <summary>Reads the captain's tour of the menu, and clicks each button that it points at.</summary>
    protected void FollowPointer(int clicks)
    {
        for (int i = 0; i < clicks; i++)
        {
            ReadStoryUntil(() => TutorialPointer.instance!.focus != null);
            var target = TutorialPointer.instance!.focus!;
            RunSeconds(0.5f);

            // The mask takes every click, and hands on those over its target.
            ClickAt(CentreOf(target));
            WaitUntil(() => TutorialPointer.instance.focus != target);
        }
    }

    /// <summary>Presses Space through the lines of a story.</summary>
    protected void ReadStoryUntil(Func<bool> isOver) => WaitUntil(() =>
    {
        if (!isOver() && Flowchart.loaded.Any(story => story.writer.box.isActive)) Tap(Key.Space);
        return isOver();
    }, LoadingPatience, "the end of the story");

    protected void WaitForScene(string name) => WaitUntil(
        () => Scenes.Find(name) != null && Scenes.Find(SceneLoadingManager.LoadingSceneName) == null,
        LoadingPatience, $"the scene {name}");

    protected void WaitForPanel(MainMenuPanelType panel) => WaitUntil(
        () => MainMenuManager.instance!.IsOpened(panel) && !MainMenuManager.instance.isSwitching, UsualPatience,
        $"the panel {panel}");

    /// <summary>Waits for the home screen, and closes the day's pop-ups if they come.</summary>
    protected void WaitForIdleMenu()
    {
        var menu = MainMenuManager.instance!;
        WaitUntil(() => !menu.isSwitching
            && (menu.IsOpened(MainMenuPanelType.Menu) || menu.IsOpened(MainMenuPanelType.DailyReward)),
            UsualPatience, "the home screen");
        RunFrames(3);

        // Answers come in order, so after this one the claim of the daily reward has had its own.
        Request<bool>(done => TwkNetworking.Inventory.GetDailyRewardRecord((success, _) => done(success)));
        RunFrames(3);
        if (!menu.IsOpened(MainMenuPanelType.DailyReward)) return;

        // Escape closes each of them, once it has been up for a moment.
        CloseByEscape(MainMenuPanelType.DailyReward);
        WaitUntil(() => menu.IsOpened(MainMenuPanelType.DailyPopUp) && !menu.isSwitching, UsualPatience,
            "the crier's word");
        CloseByEscape(MainMenuPanelType.DailyPopUp);
        WaitForPanel(MainMenuPanelType.Menu);
    }

    void CloseByEscape(MainMenuPanelType popup) => WaitUntil(() =>
    {
        if (MainMenuManager.instance!.IsOpened(popup)) Tap(Key.Escape);
        RunFrames(2);
        return !MainMenuManager.instance.IsOpened(popup);
    }, UsualPatience, $"Escape to close {popup}");

    /// <summary>Clicks from the home screen to a stage's page, or to the question before a story.</summary>
    protected void OpenStage(string name, bool onHard = false)
    {
        var stage = StageNamed(name, onHard);
        Click("Adventure");
        WaitForPanel(MainMenuPanelType.PVEChapterSelection);
        var chapters = PVEChapterSelection.instance!;
        if (chapters.selectedDifficulty != stage.difficulty) Click(
            onHard ? chapters.SwitchToHardButton : chapters.SwitchToNormalButton);
        Click(chapters.GetElementInfos().Single(each => each.element.gameChapter == stage.chapter).component.button);
        WaitForPanel(MainMenuPanelType.PVEStageSelection);
        Click(PVEStageSelection.instance!.GetElementInfos().Single(each => each.element.gameStage == stage)
            .component.stageButton);
        if (!stage.isStorytellingStage) WaitForPanel(MainMenuPanelType.PVEStageDetail);
    }

    /// <summary>Clicks from the home screen into a solo game, and waits until its loading screen has gone.</summary>
    protected void StartStage(string name, bool onHard = false)
    {
        OpenStage(name, onHard);
        Click("Play");
        Click("Play Alone");
        WaitForScene(StageNamed(name, onHard).scene.sceneName);
    }

    /// <summary>
    /// Starts Market Square alone with its enemies' bite scaled by <paramref name="bite"/>, and stands the hero in the
    /// well market with its back to the burrows, so that the first fight comes at it from behind.
    /// </summary>
    protected void StandInMarketSquare(float bite)
    {
        ReachMainMenu();
        StartStage("Market Square");
        WaitUntil(() => Player.mine != null);
        DungeonRule.currentStage!.enemyDamageMultiplier = bite;
        bot.WalkTo(new(0, 0, -6), sprints: true);
        bot.LookAt(new(0, 1, -30));
    }

    /// <summary>Has the server count stages as cleared without playing them, which opens the ones after them.</summary>
    protected void CompleteStages(params string[] names)
    {
        foreach (string name in names) CompleteStage(StageNamed(name));
    }

    /// <summary>By its English name.</summary>
    protected static GameStage StageNamed(string name, bool onHard = false) => GameStageDatabase.instance.gameStages
        .Single(stage => stage.itemNameKey == name && stage.difficulty?.itemNameKey == "Hard" == onHard);

    /// <summary>Sends a request through the facade, and waits for what its callback is given.</summary>
    protected T Request<T>(Func<Action<T>, bool> send)
    {
        List<T> answers = [];
        Expect(send(answers.Add), "the request can be sent");
        WaitUntil(() => answers.Count > 0);
        return answers[0];
    }

    /// <summary>
    /// Runs frames until the server's clock has moved on by at least that much: it refuses a stage's end that comes
    /// sooner than any play could bring it, and headless frames run faster than its clock.
    /// </summary>
    protected void LetServerClockPass(TimeSpan span)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        WaitUntil(() => clock.Elapsed > span, int.MaxValue, "the server's clock");
    }

    void CompleteStage(GameStage stage)
    {
        const float Seconds = 120;
        if (stage.isStorytellingStage)
        {
            LetServerClockPass(Server.PlayLimits.shortestStory);
            Expect(Request<bool>(
                done => TwkNetworking.Progression.CompleteStorytellingStage(stage, Seconds, (ok, _) => done(ok))));
            return;
        }

        Dictionary<string, object> parameters = stage.hasCustomPlayerSetup
            ? new() { [RoomKeys.UseGameStageCustomPlayerSetup] = true }
            : new() { [RoomKeys.CharacterInventoryItemID] = PVEStageDetail.GetCharacterInventoryItemID()! };
        var game = Request<CreateDungeonGameDataResult>(
            done => TwkNetworking.Progression.CreateDungeonGameData(stage.id, parameters, (_, result) => done(result)));
        LetServerClockPass(ScenarioLimits.shortestStage);
        Expect(Request<bool>(
            done => TwkNetworking.Progression.CompleteGameStage(
                stage, Seconds, game.playerProperties, (ok, _) => done(ok))));
    }

    void SkipTours()
    {
        foreach (var tour in ProgressionDatabase.instance.GetItemsOfType<GameTutorial>()) Expect(
            Request<bool>(tour.Complete));
    }
}
