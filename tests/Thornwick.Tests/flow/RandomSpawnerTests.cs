namespace Thornwick.Tests;

public sealed class RandomSpawnerTests
{
    /// <summary>
    /// The least time from a stream's first reinforcement to its last, for a party that kills as fast as it likes. Each
    /// gap is the shortest interval, but a spawn that fills the place is followed by the shortest delay after a kill
    /// instead, since the party's kill lets the next one in then; with room for one unit alone every spawn fills it.
    /// </summary>
    [Theory]
    // Two at a time, 10 s apart, 4 s after a kill: the first gap is the interval, the other six a kill's delay.
    [InlineData(2, 8, 0, 10, 4, 34)]
    // Four at a time, 3.5 s apart, 4 s after a kill: the interval is the shorter for every gap, full or not.
    [InlineData(4, 20, 0, 3.5f, 4, 66.5f)]
    // A delay after a kill longer than the interval is never waited for by a party that keeps the place unfilled.
    [InlineData(2, 8, 0, 1, 4, 7)]
    // One at a time: every spawn fills the place, so only the delay after a kill counts, whichever is shorter.
    [InlineData(1, 4, 0, 10, 3, 9)]
    [InlineData(1, 4, 0, 1, 3, 9)]
    // A living fixed unit helps fill the place: of eight reinforcements, only the first is followed by the interval.
    [InlineData(3, 9, 1, 10, 4, 34)]
    // Fixed units enough to fill it on their own: every gap may be a kill's delay.
    [InlineData(2, 6, 2, 10, 4, 12)]
    // A single reinforcement has no gap.
    [InlineData(2, 3, 2, 10, 4, 0)]
    public void AStreamTakesItsIntervalsUntilItCanBeFullAndThenTheShorterOfThatAndAKillsDelay(
        int coexisting, int most, int fixedSpawns, float interval, float afterKill, float least)
    {
        var spawner = new GeneralCheckPointProcess.RandomSpawner
        {
            coexistingCount = coexisting,
            maxSpawnCount = most,
            spawnInterval = new(interval, interval + 0.5f),
            spawnDelayAfterKill = new(afterKill, afterKill + 1),
        };

        Assert.Equal(least, spawner.LeastSeconds(fixedSpawns), 3);
    }
}
