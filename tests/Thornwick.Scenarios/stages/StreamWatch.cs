namespace Thornwick.Scenarios;

/// <summary>
/// Notes, frame by frame from the start of a fight, when its first wave sends each enemy and how many of its own are
/// out at once. Begun before the fight, it sees the whole stream however long the steps played in the fight take.
/// </summary>
sealed class StreamWatch
{
    /// <summary>As many out at once as the stream keeps: a kill from there starts the wait for the next.</summary>
    readonly int full;

    uint sent;
    int gone;
    float? startedAt, lastSentAt, lastFullAt, keptFullUntil;

    public StreamWatch(CheckPoint fight, int full)
    {
        if (fight.status != CheckPointStatus.NotStarted)
        {
            throw new ScenarioFailure(
                $"expected {fight.transform.parent?.entity.name} to be watched from before it starts");
        }

        (this.fight, this.full) = (fight, full);
    }

    public CheckPoint fight { get; }

    public uint sends => sent;
    public int mostAlive { get; private set; }

    /// <summary>From the first frame of the fight to its first enemy.</summary>
    public float? firstSentAfter { get; private set; }

    /// <summary>
    /// The shortest time from one enemy to the next, from the first on, but for those that came after a kill from a
    /// full stream.
    /// </summary>
    public float? shortestGap { get; private set; }

    /// <summary>The shortest time from the last frame in which the stream was full to the enemy after a kill.</summary>
    public float? shortestWaitAfterKill { get; private set; }

    public void Observe()
    {
        if (fight == null || fight.status is CheckPointStatus.NotStarted or CheckPointStatus.Finished) return;

        float now = Clock.time;
        startedAt ??= now;
        // Counted by the wave itself, since the hero's summons are units as well.
        var wave = fight.startProcess!;
        int alive = wave.existingCount;

        // A kill is told by what has gone rather than by fewer alive, since a wave that sent at once after it would
        // be as full as before.
        int goneNow = (int)wave.spawnedCount - alive;
        if (goneNow > gone && lastFullAt != null) keptFullUntil = lastFullAt;
        gone = goneNow;

        for (; sent < wave.spawnedCount; sent++)
        {
            if (lastSentAt is not { } before) firstSentAfter = now - startedAt;
            // One that a kill from a full stream let out keeps to the wait after a kill, which may be the shorter.
            else if (keptFullUntil == null) shortestGap = Math.Min(shortestGap ?? float.MaxValue, now - before);
            lastSentAt = now;
            if (keptFullUntil is not { } since) continue;

            shortestWaitAfterKill = Math.Min(shortestWaitAfterKill ?? float.MaxValue, now - since);
            keptFullUntil = null;
        }

        mostAlive = Math.Max(mostAlive, alive);
        lastFullAt = alive >= full ? now : null;
    }
}
