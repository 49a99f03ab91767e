namespace Thornwick.Server;

/// <summary>
/// What no real play can go beyond. The client's word on a stage's result is taken, but not for more than a game could
/// have given it. How soon a fighting stage can be won is one of the <see cref="ServerLimits"/>.
/// </summary>
public static class PlayLimits
{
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
