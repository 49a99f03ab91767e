/*
 * Plays the maze in order: the forecourt, the lanterns that open the gate, the crossing into the
 * second segment, the fight at the fountain and the return to town. The bot advances until a
 * condition on the scene holds, and the checks that follow compare that state with other signs of
 * it. The lantern counter and the gate are looked up afresh at each read.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>The bot lights the lanterns of the maze, and wins the court in the second segment.</summary>
public sealed class HedgeMazeScenario : StageScenario
{
    static CounterCondition lanterns => Scenes.FindFirst<CounterCondition>()!;

    /// <summary>
    /// Single makes a missing or second gate fail the lookup. An activated gate is a shut one.
    /// </summary>
    static SceneObject gate => Scenes.FindAll<SceneObject>().Single(each => each.identifier == "Gate");

    protected override void Play()
    {
        Step("The stage opens over the maze", () =>
        {
            ReachMainMenu();
            CompleteStages("Market Square", "A Light in the Window");
            UpgradeWarden();
            StartStage("The Hedge Maze");
            WaitForText("The old gardens");
            RunSeconds(1.5f);
            Expect(!PveMissionStartUI.instance!.content.isActive);
        });
        Step("Thornlings hold the forecourt", () => Advance(() => HasSent("Forecourt", 4)));
        Step("A lantern catches, and the gate stays shut", () =>
        {
            Advance(() => lanterns.currentCount == 1);
            // Counts the lit objects themselves, so that the counter and what the lanterns show
            // must agree.
            ExpectEqual(1, Scenes.FindAll<CountingTrigger>().Count(lantern => lantern.countedObject!.isActive));
            Expect(gate.IsActivated());
        });
        Step("Three lanterns open the gate", () =>
        {
            Advance(() => !gate.IsActivated());
            ExpectEqual(3u, lanterns.currentCount);
        });
        Step("The way on leads into the second segment", () =>
        {
            // Both halves are needed: the first segment has to be gone as well as the second
            // present.
            Advance(() => Scenes.FindEntity("Sundial") == null && Scenes.FindEntity("Fountain Court") != null);
            // Comes straight after the crossing, since a later call would catch less of the fade
            // and measure it too short.
            ExpectCrossFadeToNewLook();
            WaitForText("I planted these hedges");
            RunSeconds(1);
        });
        Step("Watchstones guard the fountain", () =>
        {
            // Both stand on their posts from the start of the fight, however quickly the bot clears the rest.
            Advance(() => Bot.enemies.Count(enemy => enemy.name.Contains("Watchstone", StringComparison.Ordinal)) == 2);
            RunSeconds(0.5f);
        });
        Step("The maze is won in time", () => AdvanceToVictory());
        Step("The results lead back to town", () =>
        {
            LeaveResults();
            WaitForScene("MainMenu");
            Expect(StageNamed("The Briar Heart").IsAvailable());
        });
    }

    void ExpectCrossFadeToNewLook()
    {
        // The tuple is evaluated left to right, so the clock is read once the fader is found. A
        // fade seen from 20.00 must last to 20.95 at least, which allows 0.05 seconds for its late
        // discovery.
        var (fader, start) = (WaitFor<ScreenFader>(), Clock.time);
        WaitUntil(() => !fader.enabled);
        Expect(Clock.time - start >= 0.95f, "a cross-fade of a second");
        var eye = Scenes.FindAll<CameraEffectUser>().First(user => user.isLive);
        Expect(eye.Get<ColorGrading>().saturation > 1, "the court's own grading");
    }
}
