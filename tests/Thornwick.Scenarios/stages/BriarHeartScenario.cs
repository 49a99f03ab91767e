namespace Thornwick.Scenarios;

/// <summary>The bot brings down the Briar Hulk, and reads the story that follows.</summary>
public sealed class BriarHeartScenario : StageScenario
{
    protected override void Play()
    {
        Step("The last stage opens after the first chapter", () =>
        {
            ReachMainMenu();
            Expect(!StageNamed("The Briar Heart").IsAvailable());
            CompleteStages("Market Square", "A Light in the Window", "The Hedge Maze");
            UpgradeWarden();
            StartStage("The Briar Heart");
            WaitForText("the first lantern");
            RunSeconds(1.5f);
        });
        Step("The porch is guarded", () => Advance(() => Bot.enemies.Count() >= 4));
        Step("The keeper wakes", () =>
        {
            Advance(() => CutsceneAvoider.isAvoiding);
            RunSeconds(1.2f);
        });
        Step("The Hulk fights", () =>
        {
            float until = Clock.time + 15;
            Advance(() => Clock.time > until);
        });
        Step("The Hulk falls", AdvanceToVictory);
        Step("The afterward story follows the results", () =>
        {
            LeaveResults();
            WaitForScene("Storytelling");
            ReadStoryUntil(() => shownTexts.Any(text => text.Contains("Did you see my light?")));
        });
        Step("It ends in town", () =>
        {
            ReadStoryUntil(() => !StoryBlockRunner.IsPlaying());
            WaitForScene("MainMenu");
        });
    }
}
