/*
 * Summons a crowd, measures the bytes allocated on this thread per frame while it runs, then waits
 * until the whole crowd is near the hero.
 */
namespace Thornwick.Scenarios;

/// <summary>
/// Fifty enemies at once: their thinking and walking make no garbage, and all of them get to the hero.
/// </summary>
public sealed class UnitsCrowdScenario : EnemyScenario
{
    const int Crowd = 50, SmallestObjectBytes = 24;

    protected override void Play()
    {
        Step("The hero stands in the arena", () => EnterArena());
        Step("Fifty Thornlings run without allocating", () =>
        {
            Reset(20 * Vector3.back);
            // Rows of ten, 2 m apart: number 0 stands at (-20, 13) and number 49 at (-2, 21).
            for (int i = 0; i < Crowd; i++) Summon(Thornling, new(i % 10 * 2 - 20, 0, 13 + i / 10 * 2));
            RunSeconds(3);

            const int frames = 2 * FramesPerSecond;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) Engine.RunFrame();
            long bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
            // The limit is 50 * 24 - 1 = 1199 bytes, so one smallest object per enemy and frame
            // already fails.
            ExpectWithin(new(0, Crowd * SmallestObjectBytes - 1), bytesPerFrame);
        });
        Step("They all arrive", () => WaitUntil(() =>
        {
            hero.health.HealMaster(uint.MaxValue);
            return Bot.enemies.All(enemy => DistanceTo(enemy) < 8);
        }));
    }
}
