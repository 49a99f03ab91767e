/*
 * Plays the last stage from its locked entry in the menu, through porch, cutscene and boss, to the
 * story that ends in town. The steps share one running game, so each begins where the one before
 * left it. The fights with the Hulk go through a loop that revives the hero, so that a fall does
 * not end the run.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>The bot brings down the Briar Hulk, and reads the story that follows.</summary>
public sealed class BriarHeartScenario : StageScenario
{
    protected override void Play()
    {
        Step("The last stage opens after the first chapter", () =>
        {
            ReachMainMenu();
            // Checked before the three stages are completed, since completing them is what opens
            // this one.
            Expect(!StageNamed("The Briar Heart").IsAvailable());
            CompleteStages("Market Square", "A Light in the Window", "The Hedge Maze");
            UpgradeWarden();
            EditAccount(state => state.currency.diamond += 1000);
            Expect(Request<bool>(done => TwkNetworking.Inventory.RetrieveInventoryData((success, _) => done(success))));
            StartStage("The Briar Heart");
            WaitForText("the first lantern");
            RunSeconds(1.5f);
        });
        Step("The porch is guarded", () => Advance(() => HasSent("Porch", 4)));
        Step("The keeper wakes", () =>
        {
            Advance(() => CutsceneAvoider.isAvoiding);
            RunSeconds(1.2f);
        });
        Step("The Hulk fights", () =>
        {
            // The deadline is fixed once, so revivals count against it: a fight begun at 40 ends
            // when the clock passes 55.
            float until = Clock.time + 15;
            FightOn(() => Clock.time > until);
        });
        Step("The Hulk falls", () => FightOn(() => PveMissionCompleteUI.instance!.content.isActive));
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

    /// <summary>
    /// Whether the bot outlasts the Hulk is not what is looked at here, so a fall is paid for, as a player would.
    /// </summary>
    void FightOn(Func<bool> isThere)
    {
        // A false result is taken as a fall. The hero must be alive again before the bot resumes
        // towards the same condition.
        while (!bot.PlayUntil(isThere, () => flag))
        {
            Log.Info($"The hero fell to {string.Join(", ", Bot.enemies.Select(Describe))}, and is revived");
            Click("Revive");
            Click("Yes");
            WaitUntil(() => !hero.IsDead());
        }
    }
}
