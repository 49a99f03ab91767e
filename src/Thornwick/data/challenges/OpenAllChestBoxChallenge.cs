/*
 * The monitor keeps no state and compares the chest manager's two collections when asked.
 */
namespace Thornwick;

/// <summary>Open every chest that appears.</summary>
public sealed class OpenAllChestBoxChallenge : GameStageChallenge
{
    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new OpenAllChestBoxChallengeMonitor(this, setup);
}

public sealed class OpenAllChestBoxChallengeMonitor(
    OpenAllChestBoxChallenge challenge, GameStageChallengeSetup setup)
    : GameStageChallengeMonitor<OpenAllChestBoxChallenge>(challenge, setup)
{
    /// <summary>
    /// Without a chest manager the challenge is met, as it is when no chest was activated, since 0
    /// &gt;= 0.
    /// </summary>
    public override bool IsFulfilled() =>
        GameChestBoxManager.instance.OrNull() is not { } chests
        || chests.openedChestBoxes.Count >= chests.activatedChestBoxes.Count;
}
