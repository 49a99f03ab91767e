namespace Thornwick.Server;

/// <summary>
/// What no real play can go beyond. The client's word on a stage's result is taken, but not sooner or for more than a
/// game could have given it. Each bound is well clear of the fastest play, which includes a game that runs its frames
/// many times faster than the wall clock, as a test does: such a game has won Market Square against weakened enemies
/// within 2.7 s of the server's clock.
/// </summary>
public static class PlayLimits
{
    /// <summary>From being sent into a fighting stage to its completion, by the server's clock.</summary>
    public static readonly TimeSpan shortestStage = TimeSpan.FromSeconds(1);

    /// <summary>The least time, in the game's own seconds, that a completion can claim a fighting stage took.</summary>
    public const float ShortestStageClaim = 10;

    /// <summary>
    /// From signing in, or from the story's last completion, to the completion of a storytelling stage: its scene
    /// loads, and the story shows its lines one at a time and waits before it reports.
    /// </summary>
    public static readonly TimeSpan shortestStory = TimeSpan.FromSeconds(0.5);

    /// <summary>The most enemies that one stage spawns, summoned ones included, with plenty to spare.</summary>
    public const uint MostKillsPerStage = 500;

    /// <summary>The most damage that one player deals in one stage, with plenty to spare.</summary>
    public const uint MostDamagePerStage = 2_000_000;

    /// <summary>The condition that the game counts with every point of damage dealt.</summary>
    public const string DamageCondition = "DealDamage";

    /// <summary>What the game counts for a video that paid a stage's extra reward.</summary>
    public static readonly int[] stageVideoConditions = Hashes("WATCH_REWARDED_VIDEO", "WATCH_REWARDED_VIDEO_PVE");

    /// <summary>What the game counts for a video that paid a lucky draw.</summary>
    public static readonly int[] drawVideoConditions =
        Hashes("WATCH_REWARDED_VIDEO", "WATCH_REWARDED_VIDEO_LUCKYDRAW");

    static int[] Hashes(params string[] conditions) => [.. conditions.Select(each => each.StringHashCode())];
}
