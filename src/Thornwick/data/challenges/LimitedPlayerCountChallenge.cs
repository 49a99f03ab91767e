/*
 * The monitor keeps no history: it compares the number of players with the two bounds at the
 * moment IsFulfilled is called.
 */
namespace Thornwick;

/// <summary>Finish with a party of a certain size.</summary>
public sealed class LimitedPlayerCountChallenge : GameStageChallenge
{
    /// <summary>
    /// Both bounds are included, so the defaults of 1 and 1 accept a lone player only.
    /// </summary>
    public int minPlayerCount = 1;
    public int maxPlayerCount = 1;

    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new LimitedPlayerCountChallengeMonitor(this, setup);
}

public sealed class LimitedPlayerCountChallengeMonitor(
    LimitedPlayerCountChallenge challenge, GameStageChallengeSetup setup)
    : GameStageChallengeMonitor<LimitedPlayerCountChallenge>(challenge, setup)
{
    public override bool IsFulfilled() =>
        Player.all.Count >= challenge.minPlayerCount && Player.all.Count <= challenge.maxPlayerCount;
}
