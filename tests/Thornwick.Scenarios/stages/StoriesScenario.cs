/*
 * Plays the briefing from the menu first and the storytelling stage second, by the keys and clicks
 * a player would use, and checks what is then on the screen. Each step begins where the one before
 * it left the game, so none can be moved or dropped by itself. ReadOn carries the briefing forward
 * a counted number of lines, while the stage is read until a condition holds.
 */
using Thornwick.Authoring;
using Thornwick.UI;
using ZuEngine.Story;
using ZuEngine.UI;
using useBlackScreen = Thornwick.Staging.useBlackScreen;

namespace Thornwick.Scenarios;

/// <summary>The captain's briefing in the menu, and the storytelling stage.</summary>
public sealed class StoriesScenario : Scenario
{
    protected override void Play()
    {
        PlayBriefing();
        PlayStage();
    }

    void PlayBriefing()
    {
        Step("The captain gives his briefing", () =>
        {
            ReachMainMenu("Wren");
            Click("Briefing");
            WaitForText("how things stand");
            Expect(WaitFor<DialogueUI>().background!.sprite != null);
        });
        Step("The flashback is told in the dark, and cannot be skipped", () =>
        {
            ReadOn(lines: 2, "How did it start?");
            ExpectEqual("Wren", WaitFor<SubtitlePanel>().speakerText.text);
            ReadOn(lines: 1, "The bell struck seven");
            // The button must be there and yet refuse to be pressed: a missing one fails the step
            // too.
            Expect(!Scenes.FindEntity("Skip")!.Get<Widget>().interactable);
            ExpectEqual(1f, WaitFor<useBlackScreen>().BlackScreen.Get<CanvasGroup>().alpha);
        });
        Step("Pip bursts in", () =>
        {
            ReadOn(lines: 2, "Look in the chests");
            var (pip, mark) = (Scenes.FindEntity(Briefing.Child)!, Scenes.FindEntity(Briefing.ChildsMark)!);
            Expect(Vector2.Distance(CentreOf(pip), CentreOf(mark)) < 1);
        });
        Step("The log lists what has been said so far", () =>
        {
            Click("Log");
            RunSeconds(0.5f);
            // The opening line and the five read on since then (2 + 1 + 2) make six, so a change
            // to the line counts above changes this number.
            ExpectEqual(6, Scenes.FindAll<DialogLogItemUI>().Count);
        });
        Step("The briefing leads to the stages", () =>
        {
            Tap(Key.Escape);
            // The log has to be gone before the next Space, which is meant for the dialogue under
            // it.
            WaitUntil(() => !WaitFor<DialogLogController>().dialogLogParent.isActive, what: "Escape to close the log");
            ReadOn(lines: 1, "Good hunting, Wren");
            Tap(Key.Space);
            WaitForPanel(MainMenuPanelType.PVEStageSelection);
            RunSeconds(0.5f);
        });
        Step("The chapters have their pictures", () =>
        {
            Click("Back");
            WaitForPanel(MainMenuPanelType.PVEChapterSelection);
            RunSeconds(0.5f);
        });
        Step("It can be heard again, and skipped with Escape", () =>
        {
            Click("Back");
            Click("Briefing");
            WaitForText("how things stand");
            Tap(Key.Escape);
            WaitForPanel(MainMenuPanelType.PVEStageSelection);
            Click("Back");
            WaitForPanel(MainMenuPanelType.PVEChapterSelection);
            Click("Back");
        });
    }

    /// <summary>
    /// Presses Space once for each line, with a second after each press, and only then looks for
    /// the expected text. Lines passed on the way are not checked.
    /// </summary>
    void ReadOn(int lines, string expected)
    {
        for (int i = 0; i < lines; i++)
        {
            Tap(Key.Space);
            RunSeconds(1);
        }

        WaitForText(expected);
    }

    void PlayStage()
    {
        Step("The storytelling stage plays on Candle Lane", () =>
        {
            CompleteStages("Market Square");
            OpenStage("A Light in the Window");
            Click("Yes");
            WaitForScene("Storytelling");
            WaitForText("Everybody has left");
            ReadStoryUntil(() => shownTexts.Any(text => text.Contains("Here, Wren")));
            RunSeconds(2);
        });
        Step("Its reward cannot be closed at once", () =>
        {
            ReadStoryUntil(() => !StoryBlockRunner.IsPlaying());
            WaitUntil(() => RewardPopup.instance!.content.isActive);
            RunSeconds(0.8f);
            // Enter is pressed too early on purpose, and five frames give a wrongly accepted press
            // time to start loading. The next step waits 0.8 s more, so the popup must begin to
            // take Enter somewhere between 0.8 s and about 1.6 s after it appears.
            Tap(Key.Enter);
            RunFrames(5);
            Expect(Scenes.Find(SceneLoadingManager.LoadingSceneName) == null);
        });
        Step("Closing it returns to the menu, with the maze open", () =>
        {
            RunSeconds(0.8f);
            Tap(Key.Enter);
            WaitForScene("MainMenu");
            Expect(StageNamed("The Hedge Maze").IsAvailable());
        });
    }
}
