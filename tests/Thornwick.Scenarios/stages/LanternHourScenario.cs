using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Two practised bots play Lantern Hour together, each in the kit that its hero came with, and it notes what the
/// square cost each of them. The party's square opens in the evenings alone, by the back end's own clock, so it runs
/// only when named, at an hour that the back end reads as evening.
/// </summary>
public sealed class LanternHourScenario : PartyScenario
{
    const string Square = "Lantern Hour";

    float leastHealth = float.MaxValue;

    public override bool runsWhenNamed => true;

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(15);

    protected override void Play()
    {
        Step("Both meet in the party square's lobby", () =>
        {
            GatherInLobby(Square, onHard: true, armed: false);
        });
        Step("Together they win it, and neither falls", () =>
        {
            StartGame();
            WaitForHeroes(2);
            WatchEveryFrame(() =>
            {
                if (Player.mine is { } mine) leastHealth = Math.Min(leastHealth, mine.health.health);
            });
            // A fallen hero is revived, and counted: the verdict is on the falls.
            while (!bot.PlayUntil(() => PveMissionCompleteUI.instance!.content.isActive, () => flag))
            {
                Click("Revive");
                Click("Yes");
                WaitUntil(() => !hero.IsDead());
            }

            Note($"{Square} won in {rule.completeTime:0} s; {hero.characterItem.itemName} ended with "
                + $"{hero.health.health} of {hero.health.GetMaxHealth()}, at least {leastHealth:0}, "
                + $"revived {rule.revivalCount} times");
            Expect(rule.revivalCount == 0, $"a win without a fall, but the hero was revived {rule.revivalCount} times");
        });
    }
}
