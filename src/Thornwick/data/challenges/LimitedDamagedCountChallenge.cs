/*
 * The monitor gathers hits from two events of the game manager into one count, which IsFulfilled
 * compares with the limit.
 */
namespace Thornwick;

/// <summary>Take no more than so many hits that do damage.</summary>
public sealed class LimitedDamagedCountChallenge : GameStageChallenge
{
    public int maxDamagedCount;

    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new LimitedDamagedCountChallengeMonitor(this, setup);
}

public sealed class LimitedDamagedCountChallengeMonitor : GameStageChallengeMonitor<LimitedDamagedCountChallenge>
{
    int damagedCount;

    public LimitedDamagedCountChallengeMonitor(LimitedDamagedCountChallenge challenge, GameStageChallengeSetup setup)
        : base(challenge, setup)
    {
        // Melee damage has an event of its own with a different signature, so both are needed to
        // count the hits.
        GameManager.instance!.onLocalPlayerTakeMeleeDamage += (_, _, damage) => Count(damage);
        GameManager.instance!.onLocalPlayerTakeDamage += (_, _, damage, _) => Count(damage);
    }

    public override bool IsFulfilled() => damagedCount <= challenge.maxDamagedCount;

    /// <summary>
    /// Counts hits, not points: damage of 5, 0 and 2 adds 2 to the count.
    /// </summary>
    void Count(uint damage) => damagedCount += damage == 0 ? 0 : 1;
}
