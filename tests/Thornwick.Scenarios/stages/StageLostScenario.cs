using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>A player who does not fight back falls, pays to rise again, and runs out of time.</summary>
public sealed class StageLostScenario : Scenario
{
    const int LongWait = 300 * FramesPerSecond;

    static int diamonds => TwkNetworking.Inventory.inventoryData.currencyData.diamond;

    static GameStage stage => DungeonRule.currentStage!;

    protected override void Play()
    {
        int diamondsLeft = 0;
        float failedAt = 0;
        Step("Enemies out of sight get arrows", () =>
        {
            StandInMarketSquare(bite: 8);
            // The opening cut-scene comes first, and the market's stream sends one every four and a half seconds, so
            // the first is often at the hero, in view, before the second climbs out behind it.
            WaitUntil(() =>
                Scenes.FindAll<OffScreenEnemyIndicator>().Any(arrow => arrow.isVisualContentEnabled), LongWait);
        });
        Step("Death hides the controls", Fall);
        Step("Reviving asks the price", () =>
        {
            Click("Revive");
            WaitForText("Revival will cost");
            RunSeconds(0.4f);
        });
        Step("It is charged once, and the screen closes on respawn", () =>
        {
            diamondsLeft = diamonds - stage.revivalPurchase!.saleData.price.diamond;
            Click("No");
            Click("Revive");
            Click("Yes");
            WaitUntil(() => !PveDeathUI.instance!.content.isActive);
            Expect(!Player.mine!.IsDead() && ControlRig.active!.isShown);
            ExpectEqual(diamondsLeft, diamonds);
        });
        Step("A question that outlasts the stage buys nothing", () =>
        {
            Fall();
            Click("Revive");
            stage.duration = 1;
            WaitForText("Out of Time");
            failedAt = Clock.time;
            Click("Yes");
            RunSeconds(1);
            ExpectEqual(diamondsLeft, diamonds);
        });
        Step("The lost stage is left ten seconds later, back to town, and nothing is reported", () =>
        {
            string cleared = stage.progressionKeywords[0];
            WaitUntil(() => GameManager.instance == null, LongWait);
            Log.Info($"The lost stage was left {Clock.time - failedAt:0.00} s after its banner");
            Expect(Clock.time - failedAt is >= 9.9f and < 11, $"ten seconds, not {Clock.time - failedAt:0.0}");
            WaitForScene("MainMenu");
            Expect(!TwkNetworking.Progression.HasProgressionKeyword(cleared));
        });
    }

    void Fall()
    {
        WaitUntil(() => PveDeathUI.instance!.content.isActive, mostFrames: LongWait);
        RunSeconds(1.5f);
        Expect(!ControlRig.active!.isShown);
    }
}
