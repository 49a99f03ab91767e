using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// A hero who stands among biting enemies when the stage's time runs out: from the banner until the town nothing in
/// the stage touches it, and no enemy comes out any more.
/// </summary>
public sealed class OutOfTimeScenario : Scenario
{
    const int LongWait = 300 * FramesPerSecond;

    /// <summary>Metres from the hero within which an enemy is at its throat.</summary>
    const float Close = 2.5f;

    static GameStage stage => DungeonRule.currentStage!;

    static Player hero => Player.mine!;

    protected override void Play()
    {
        uint healthAtTheEnd = 0;
        HashSet<Unit> enemiesAtTheEnd = new(ReferenceEqualityComparer.Instance);
        Step("Enemies close in on a hero who stands still", () =>
        {
            StandInMarketSquare(bite: 1);
            // A Spitter of the stream keeps its distance, so one at the hero's throat and another about will do.
            WaitUntil(() => hero.health.health < hero.health.GetMaxHealth() && Bot.enemies.Any(IsClose)
                && Bot.enemies.Count() >= 2, LongWait);
        });
        Step("The time runs out in the midst of the fight, as all but the nearest enemy fall", () =>
        {
            stage.duration = 1;
            WaitForText("Out of Time");
            healthAtTheEnd = hero.health.health;

            // Room in the fight, which would send others in at once.
            var nearest = Bot.enemies.MinBy(enemy => Vector3.Distance(enemy.GetPosition(), hero.GetPosition()))!;
            Expect(IsClose(nearest));
            foreach (var enemy in Bot.enemies.Where(enemy => enemy != nearest).ToList())
                enemy.GetUnitHealth().DieMaster(hero);
            enemiesAtTheEnd.UnionWith(Unit.all.Where(unit => !unit.IsPlayer()));
        });
        Step("Nothing bites, falls or comes out until the stage is left, and the banner stays to the end", () =>
        {
            float pictured = Clock.time + 5;
            WaitUntil(() =>
            {
                if (GameManager.instance == null) return true;
                if (Clock.time > pictured)
                {
                    pictured = float.PositiveInfinity;
                    Shot("under the banner");
                }

                ExpectEqual(healthAtTheEnd, hero.health.health);
                Expect(!PveDeathUI.instance!.content.isActive && PveMissionFailedUI.instance!.content.isActive);
                Expect(Unit.all.All(unit => unit.IsPlayer() || enemiesAtTheEnd.Contains(unit)), "no new enemy");
                return false;
            }, 12 * FramesPerSecond);
            WaitForScene("MainMenu");
        });
    }

    static bool IsClose(Unit enemy) =>
        Vector3.Distance(enemy.GetPosition(), hero.GetPosition()) - enemy.GetRadius() < Close;
}
