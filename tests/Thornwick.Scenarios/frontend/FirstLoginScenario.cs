/*
 * Takes one new guest from the opening story to the everyday menu, with two restarts of the game
 * on the way. Each step begins on the screen where the last one ended, so steps can't be reordered
 * or left out. The first restart comes in the middle of the tutorial stage and shows which
 * progress was kept; the second shows that introduction, tour and calendar don't return. Story
 * text is read on until a condition holds, and the tour is followed by a counted number of clicks,
 * so a change to the tour's length must be matched in those counts.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>A newcomer's road: introduction, tutorial stage, the menu's tour and the first daily reward.</summary>
public sealed class FirstLoginScenario : Scenario
{
    const string NicknameField = "NicknameInputDialog/Content/Panel/Input";

    /// <summary>
    /// Read from the inventory on each use, so a value taken before a claim can be compared with a
    /// later one.
    /// </summary>
    static int diamonds => TwkNetworking.Inventory.inventoryData.currencyData.diamond;

    static TwkIntroduction introduction => Scenes.FindFirst<TwkIntroduction>()!;

    protected override void Play()
    {
        Step("A new guest hears the opening story", () =>
        {
            EnterTown();
            Click("Play as a Guest");
            WaitForScene("Introduction");
            ReadStoryUntil(() => shownTexts.Any(text => text.Contains("What is your name?")));
        });
        Step("An empty name is asked for again", () =>
        {
            ReadStoryUntil(() => IntroHelper.nicknameInputDialog!.isShowing);
            // Nothing has been typed yet, so the field is empty and the dialog must stay open.
            Click("Confirm");
            Expect(IntroHelper.nicknameInputDialog!.isShowing);
        });
        Step("A name with markup is refused", () =>
        {
            Type(NicknameField, "<b>Wren");
            Click("Confirm");
            WaitForText("Invalid Nickname");
            Click("Ok");
            // A refusal leaves the typed text in the field for the player to correct.
            ExpectEqual("<b>Wren", IntroHelper.nicknameInputDialog!.inputField.text);
        });
        Step("A good name leads to the two heroes", () =>
        {
            Type(NicknameField, "Wren");
            Click("Confirm");
            ReadStoryUntil(() => introduction.firstCharacterSelectionContent.isActive);
            RunSeconds(2);
        });
        Step("The choice can be changed", () =>
        {
            Click(introduction.heroAButton);
            Click("Choose Again");
            // The second hero is the one still chosen when the next step takes the post.
            Click(introduction.heroBButton);
            RunSeconds(1);
        });
        Step("Taking the post starts the tutorial stage", () =>
        {
            Click("Take the Post");
            ReadStoryUntil(() => GameplayTutorialManager.isTutorialOn);
            WaitForScene(StageNamed("The Gatehouse").scene.sceneName);
        });
        Step("The game is closed in the middle of it", () => RestartGame());
        Step("Only the captain's last word is repeated", () =>
        {
            EnterTown();
            WaitForScene("Introduction");
            // The name was given before the restart, so being greeted by it shows that it was
            // kept, and no dialog asks for it again.
            WaitForText("To the gatehouse, Wren");
            CompleteStages("The Gatehouse");
            // The scenario loads the menu itself instead of playing the stage to its end; the tour
            // then starts from there.
            SceneLoadingManager.LoadScene("MainMenu");
            WaitForText("Come and see what needs doing");
        });
        Step("The tour lets only the pointed button respond, and lights it up for a blocked click", () =>
        {
            ReadStoryUntil(() => TutorialPointer.instance!.focus != null);
            // Clicks the place of a button that the tour doesn't point at. The light is sampled
            // after 0.4 s, and the panel after a full second, by when an inventory that had
            // wrongly opened would show.
            ClickAt(CentreOf(WaitFor<MenuUI>().inventoryButton.entity));
            var spot = UIFocus.instance!.focusImage;
            RunSeconds(0.4f);
            Expect(spot.enabled && spot.color.a > 0.5f, "the pointed button still lit up after 0.4 s");
            RunSeconds(0.6f);
            Expect(MainMenuManager.instance!.IsOpened(MainMenuPanelType.Menu));
        });
        Step("Escape leaves the tour where it is, and Enter presses the button that it points at", () =>
        {
            ReadStoryUntil(() => TutorialPointer.instance!.focus != null);
            // Kept so that the same focus can be compared twice: unchanged after Escape, changed
            // after Enter.
            var target = TutorialPointer.instance!.focus!;
            RunSeconds(0.5f);
            Tap(Key.Escape);
            RunSeconds(0.5f);
            Expect(TutorialPointer.instance.focus == target, "the tour still on its first button");
            Tap(Key.Enter);
            WaitUntil(() => TutorialPointer.instance.focus != target, 5 * FramesPerSecond, "the tour's next button");
        });
        Step("It pays the day's mission that the Gatehouse fulfilled", () =>
        {
            // Must be read before the pointer is followed, since that click makes the claim.
            int before = diamonds;
            FollowPointer(clicks: 1);
            WaitForText("Mission Complete");
            Expect(MissionUI.instance!.missionCompletePopup.isActiveInScene, "the claim's reward to be shown");
            // Waits for the balance instead of checking it at once, as it may change after the
            // popup appears. The sum must be exact: 120 before needs 170 after.
            WaitUntil(() => diamonds == before + 50, what: "the mission's 50 diamonds");
        });
        Step("It shows the missions", () =>
        {
            FollowPointer(clicks: 2);
            WaitForText("Claim your due here afterwards");
        });
        Step("It leads to the first stage", () =>
        {
            FollowPointer(clicks: 3);
            WaitForPanel(MainMenuPanelType.PVEStageSelection);
            RunSeconds(0.5f);
        });
        Step("It ends on that stage's page", () =>
        {
            FollowPointer(clicks: 1);
            ReadStoryUntil(() => !TutorialManager.instance!.isInTutorial);
            WaitForWidget("Play");
        });
        Step("The calendar has waited for the home screen", () =>
        {
            // Three steps back, from the stage's page through the stages and the chapters, reach
            // the home screen, where the calendar may appear.
            Click("Back");
            Click("Stages/Page/Column/Row/Back");
            Click("Chapters/Page/Column/Row/Back");
            WaitForText("Days 1");
            WaitForWidget("Ok");
        });
        Step("The crier follows it", () =>
        {
            Click("Ok");
            WaitForText("Hear ye");
            WaitForWidget("Close");
        });
        Step("A click aimed at the menu as the crier comes reaches the menu", () =>
        {
            Click("Close");
            WaitForPanel(MainMenuPanelType.Menu);
            MainMenuManager.instance!.OpenPanel(MainMenuPanelType.DailyPopUp);
            WaitUntil(() => MainMenuManager.instance.IsOpened(MainMenuPanelType.DailyPopUp));
            // The click goes to the button's position as soon as the popup counts as opened, with
            // no frames run on purpose in between. Reaching Equipment shows that the popup didn't
            // swallow it.
            ClickAt(CentreOf(WaitFor<MenuUI>().characterButton.entity));
            WaitForPanel(MainMenuPanelType.Equipment);
        });
        Step("The game starts again", () => RestartGame());
        Step("The menu opens without introduction, tour or calendar", () =>
        {
            EnterTown();
            WaitForScene("MainMenu");
            // Gives a tour or calendar time to appear, so that the check below doesn't pass merely
            // by being early.
            RunSeconds(2);
            Expect(!TutorialManager.instance!.isInTutorial && MainMenuManager.instance!.IsOpened(MainMenuPanelType.Menu));
            WaitForText("Wren");
        });
        Step("Enter opens the ways to play a stage, and Space plays it alone", () =>
        {
            OpenStage("Market Square");
            RunSeconds(0.5f);
            Tap(Key.Enter);
            // The widget appears only if Enter opened the choice, so the later Space is known to
            // act on that and not on the stage's page.
            WaitForWidget("Play Alone");
            RunSeconds(0.5f);
            Tap(Key.Space);
            WaitForScene(StageNamed("Market Square").scene.sceneName);
        });
    }
}
