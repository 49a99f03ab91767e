/*
 * The monitor runs no clock of its own and reads the completion time from the game's rule when
 * asked.
 */
namespace Thornwick;

/// <summary>Finish in time.</summary>
public sealed class LimitedTimeChallenge : GameStageChallenge
{
    /// <summary>Seconds, the last of them included.</summary>
    public float maxCompleteTime = 180;

    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new LimitedTimeChallengeMonitor(this, setup);
}

public sealed class LimitedTimeChallengeMonitor(
    LimitedTimeChallenge challenge, GameStageChallengeSetup setup)
    : GameStageChallengeMonitor<LimitedTimeChallenge>(challenge, setup)
{
    /// <summary>
    /// Under a rule that is not a DungeonRule there is no time to read, and the result is false.
    /// </summary>
    public override bool IsFulfilled() =>
        GameManager.instance!.gameRule is DungeonRule rule && rule.completeTime <= challenge.maxCompleteTime;
}
