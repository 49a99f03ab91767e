using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>The captain's briefing in the menu, and the storytelling stage.</summary>
public sealed class StoriesScenario : Scenario
{
    protected override void Play()
    {
        Step("The storytelling stage plays on Candle Lane", () =>
        {
            ReachMainMenu("Wren");
            CompleteStages("Market Square");
            OpenStage("A Light in the Window");
            Click("Yes");
            WaitForScene("Storytelling");
            WaitForText("Everybody has left");
            ReadStoryUntil(() => shownTexts.Any(text => text.Contains("Here, Wren")));
        });
        Step("Its reward cannot be closed at once", () =>
        {
            ReadStoryUntil(() => !StoryBlockRunner.IsPlaying());
            WaitUntil(() => RewardPopup.instance.content.isActive);
            RunSeconds(0.8f);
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
