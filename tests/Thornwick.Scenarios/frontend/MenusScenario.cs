/*
 * Plays the front end as one long visit: sign in, make progress in the first chapter, walk through
 * the menus in English, restart into Spanish and walk through them again. Play fixes the order,
 * because each helper clicks its way on from the screen where the previous one stopped and most of
 * them finish on the main menu. Visit turns a chain of clicks into a step and lets the screen
 * settle, while GoHome clicks and then waits for the menu panel. Progress on the server carries
 * over from step to step, so the checks made before a stage is cleared cannot be moved behind the
 * clearing.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>Every screen of the front end is reached by mouse and left again, in English and then in Spanish.</summary>
public sealed class MenusScenario : Scenario
{
    /// <summary>
    /// Reads the current balance anew at each use, so a comparison over time needs a copy in a
    /// local first.
    /// </summary>
    static int diamonds => TwkNetworking.Inventory.inventoryData.currencyData.diamond;

    /// <summary>
    /// True while a cell of the open stage page's completion reward holds equipment. Progress
    /// expects this before Market Square is cleared and the opposite afterwards.
    /// </summary>
    bool offersFirstTimeItem =>
        WaitFor<PVEStageDetail>().completeRewardDisplay.GetElementInfos().Any(cell => cell.element is EquipmentData);

    protected override void Play()
    {
        Step("Home", () => ReachMainMenu("Wren"));
        Progress();
        Rooms();
        Step("The menu signs in again after a lost connection", () =>
        {
            TwkMainMenuDisconnectHandler.instance!.Disconnect();
            // The loss is awaited before the new login, so that the login being dropped cannot
            // satisfy the second wait.
            WaitUntil(() => !TwkNetworking.isConnected);
            WaitUntil(() => TwkNetworking.Auth.isLoginFinalized);
            GoHome("Missions", "Close");
        });
        Settings();
        SideScreens("English");
        Step("Options survive a restart", () =>
        {
            Click("Settings");
            Click("Options");
            Click("Español");
            // The next step expects Spanish after the restart, so the choice is saved before the
            // game goes down.
            Preferences.Save();
            RestartGame();
        });
        Step("Home in Spanish", () =>
        {
            // No name is given this time: the nickname has to come back with the account that was
            // bound in Settings.
            ReachMainMenu();
            WaitForText("Aventura");
            ExpectEqual("Wren", TwkNetworking.Auth.nickname);
        });
        MainRoad("Spanish");
        SideScreens("Spanish");
        Step("Signing out forgets the way in", () =>
        {
            Click("Settings");
            Click("Back to Title");
            WaitForWidget("Play as a Guest");
        });
    }

    void Progress()
    {
        Step("A closed chapter ignores clicks", () =>
        {
            Click("Adventure");
            Click("The Root of It");
            // The chapter panel is already open, so waiting for it alone would pass at once. Ten
            // frames give a wrongly accepted click time to show its effect.
            RunFrames(10);
            WaitForPanel(MainMenuPanelType.PVEChapterSelection);
            Expect(!PVEChapterSelection.instance!.difficultySwitcher!.isActive);
        });
        Step("A mission leads to its stage", () =>
        {
            GoHome("Back");
            Click("Missions");
            Click("General");
            // A different stage is set as the current progression first. Finding Market Square
            // afterwards shows that Go makes its own choice and does not keep what was there.
            PVEStageDetail.currentStageProgression =
                new() { gameStageID = StageNamed("The Hedge Maze").id, completeCount = 1 };
            Click("Go");
            WaitForPanel(MainMenuPanelType.PVEStageDetail);
            ExpectEqual("Market Square", PVEStageDetail.currentStage!.itemName);
            Expect(offersFirstTimeItem);
        });
        Step("Clearing it marks it, opens the next and changes its reward", () =>
        {
            CompleteStages("Market Square");
            var stage = StageNamed("Market Square");
            // The callback reports two values and only the success flag is passed on, so Request
            // returns a bool that Expect can judge.
            Expect(Request<bool>(done => TwkNetworking.Progression.CompleteGameStageChallenge(
                stage.id, [stage.gameStageChallengeSetups[0].gameStageChallenge.id], (success, _) => done(success))));
            Click("Back");
            WaitForText("A Light in the Window");
            Expect(PVEStageSelection.instance!.GetElementInfos()[0].component.clearedMark.isActive);
            Click("Market Square");
            Expect(!offersFirstTimeItem);
            // Two steps back: from the stage page to the list of stages, then to the chapters.
            Click("Back");
            Click("Back");
            WaitForPanel(MainMenuPanelType.PVEChapterSelection);
            Expect(PVEChapterSelection.instance!.GetElementInfos()[0].component.progressText.text != "0%");
        });
        Step("A finished mission pays once", () =>
        {
            Click("Back");
            Click("Missions");
            // Taken before the claim. With 40 diamonds here, the inventory must hold 140 once the
            // Ok button is up, and the text 140 must be on screen; a second payment would make it
            // 240.
            int before = diamonds;
            Click("Claim");
            WaitForWidget("Ok");
            ExpectEqual(before + 100, diamonds);
            WaitForText($"{diamonds}");
        });
        Step("The event banner leads to the stages on Hard", () =>
        {
            Click("Ok");
            Click("Close");
            Click("Event Banner");
            WaitForPanel(MainMenuPanelType.PVEStageSelection);
            ExpectEqual("Hard", PVEStageSelection.currentDifficulty!.itemName);
            // The second Back is given by its path, which names the one under Chapters rather than
            // whichever Back is found first.
            GoHome("Back", "Chapters/Page/Column/Row/Back");
            CompleteStages("A Light in the Window");
        });
        MainRoad("English");
    }

    /// <summary>
    /// Expects the main menu at the start and returns to it. The widget names stay the same in both
    /// languages although the text on screen changes: Adventure is still clicked when the menu
    /// reads Aventura.
    /// </summary>
    void MainRoad(string language)
    {
        Visit($"Chapters in {language}", "Adventure");
        Visit($"Stages in {language}", "Chapter");
        Visit($"Stage detail in {language}", "Stage");
        Visit($"Challenge help in {language}", "About Challenges");
        // A leading Close or Back in these lists dismisses what the previous step left open, so a
        // step cannot be removed or moved without adjusting the one after it.
        Visit($"Play menu in {language}", "Close", "Equipment", "Back", "Play");
        Visit($"Room list in {language}", "Join a Room");
        Visit($"Lobby in {language}", "Close", "Play", "Create a Room", "Seat");
        Step($"Missions in {language}", () =>
        {
            Click("Leave");
            WaitForPanel(MainMenuPanelType.Menu);
            Click("Missions");
            Click("General");
        });
        Visit($"Settings in {language}", "Close", "Settings");
        Visit($"Options in {language}", "Options");
        Visit($"Report form in {language}", "Back", "Send a Report");
        Step($"Back home in {language}", () => GoHome("Back", "Back"));
    }

    /// <summary>
    /// Needs the main menu at the start. Going back from Friends has to lead to the room and not to
    /// the menu, which is why the lobby panel is awaited a second time.
    /// </summary>
    void Rooms() => Step("The lobby stands in for the town until the room is left", () =>
    {
        OpenStage("Market Square");
        Click("Play");
        Click("Quick Match");
        WaitForPanel(MainMenuPanelType.LobbyRoom);
        Click("Friends");
        Click("Back");
        WaitForPanel(MainMenuPanelType.LobbyRoom);
        GoHome("Leave");
    });

    void Settings()
    {
        Visit("Legal text", "Settings", "Privacy Policy");
        Step("A report needs all its fields, and keeps the address", () =>
        {
            Click("Close");
            Click("Send a Report");
            // The form is kept in a local so that its fields can still be read after the report
            // has been sent.
            var form = WaitFor<ReportUI>();
            Type("Subject", "Thorns");
            Type("Details", "They sting.");
            // Subject and details are filled in but the email is not, so the button must still be
            // disabled.
            Expect(!form.submitButton.interactable);
            Type("Email", "wren@example.org");
            Click("Send");
            Click("Ok");
            Expect(form.emailInput.text != "" && form.contentInput.text == "");
        });
        Visit("Account binding", "Bind Account");
        Step("A bound account is the one that signs in next time", () =>
        {
            Click("Facebook");
            Click("Yes");
            WaitForText("Account Binding Successful");
            Click("Ok");
            // The sign-in method and the guest token are both stored per server identifier. One
            // comparison of pairs checks the two together.
            string server = SigninPrefs.GetServerIdentifier();
            ExpectEqual((SigninMethod.Facebook, ""),
                (SigninPrefs.GetSigninMethod(server), SigninPrefs.Guest.GetToken(server)));
            GoHome("Back");
        });
    }

    /// <summary>
    /// Starts and ends on the main menu. In between, the steps join and leave a clan, so the second
    /// round in Spanish meets the same starting point as the first.
    /// </summary>
    void SideScreens(string language)
    {
        Visit($"Calendar in {language}", "Calendar");
        Visit($"Bestiary in {language}", "Ok", "Bestiary");
        Visit($"Guide in {language}", "Close", "Guide", "Skill cards");
        Visit($"Versus in {language}", "Close", "Presents", "Close", "News", "Close", "Versus");
        Visit($"Season in {language}", "Season", "History", "Close");
        Visit($"Game modes in {language}", "Close", "Casual Match", "Skirmish");
        Visit($"Versus room in {language}", "Next", "Next Type");
        Visit($"Friends in {language}", "Back", "Back", "Back", "Friends", "Requests", "Close", "Recent Teammates");
        Visit($"Clans to join in {language}", "Back", "Clan", "Join a Clan", "Invitations", "Return");
        Step($"Escape from the clans to join leads home, and the clan opens on its first page in {language}", () =>
        {
            Tap(Key.Escape);
            WaitForPanel(MainMenuPanelType.Menu);
            Click("Clan");
            // The join page was the last one open, so this shows that the clan screen does not
            // reopen where it was left. The limit is two seconds' worth of frames.
            WaitUntil(() => ClanUI.instance!.mainPage.isActiveInScene, 2 * FramesPerSecond, "the clan's first page");
            Click("Join a Clan");
        });
        Visit($"Clan hall in {language}", "Join", "More", "Promote");
        Visit($"Clan store in {language}", "Member", "Clan Effects", "Close", "Requests", "Return", "Clan Store",
            "Buy", "No");
        Visit($"Clan founding in {language}", "Return", "Edit", "Banner", "Ok");
        Step($"Out of the clan in {language}", () => GoHome("Save", "Back"));
    }

    /// <summary>A step that passes when each of the widgets can be clicked in turn.</summary>
    void Visit(string name, params string[] widgets) => Step(name, () =>
    {
        foreach (string widget in widgets) Click(widget);
        // A click can start a panel change or a request that outlasts it. Waiting for both to end,
        // and then a moment more, keeps the next step from clicking into a screen that is still
        // moving.
        WaitUntil(() => !MainMenuManager.instance!.isSwitching && !MainMenuHelper.shortWaiting!.IsShowing());
        RunSeconds(0.4f);
    });

    /// <summary>
    /// With no widgets it only waits for the menu panel.
    /// </summary>
    void GoHome(params string[] widgets)
    {
        foreach (string widget in widgets) Click(widget);
        WaitForPanel(MainMenuPanelType.Menu);
    }
}
