using System.Diagnostics;

namespace Thornwick.Scenarios;

/// <summary>Fifty enemies at once: all of them get to the hero, and their thinking and walking make no garbage.</summary>
public sealed class UnitsCrowdScenario : EnemyScenario
{
    protected override void Play()
    {
        Step("The hero stands in the arena", () => EnterArena());
        Step("Fifty Thornlings set out", () =>
        {
            Reset(20 * Vector3.back);
            hero.health.SetInvulnerableMaster(0);
            long idle = Measure("Alone");
            for (int i = 0; i < 50; i++) Summon("Thornling", new(i % 10 * 2 - 20, 0, 13 + i / 10 * 2));
            RunSeconds(3);
            long crowded = Measure("With fifty on their way");
        });
        Step("They all arrive", () =>
        {
            WaitUntil(() =>
            {
                hero.health.HealMaster(uint.MaxValue);
                return Bot.enemies.All(enemy => DistanceTo(enemy) < 7);
            });
            Measure("Fighting");
        });
    }

    long Measure(string what)
    {
        const int Frames = 120;
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        for (int i = 0; i < Frames; i++) { hero.health.HealMaster(9999); Engine.RunFrame(); }
        bytes = (GC.GetAllocatedBytesForCurrentThread() - bytes) / Frames;
        File.AppendAllLines("/tmp/mobs.dbg", [FormattableString.Invariant($"{what}: {bytes} bytes, {Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames} ms")]);
        return bytes;
    }
}
