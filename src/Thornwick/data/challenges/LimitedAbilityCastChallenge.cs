/*
 * Creating the monitor subscribes it to the game manager's cast event, and IsFulfilled compares
 * the running count with the limit.
 */
namespace Thornwick;

/// <summary>Cast no more than so many abilities.</summary>
public sealed class LimitedAbilityCastChallenge : GameStageChallenge
{
    public int maxAbilityCastCount;

    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new LimitedAbilityCastChallengeMonitor(this, setup);
}

public sealed class LimitedAbilityCastChallengeMonitor : GameStageChallengeMonitor<LimitedAbilityCastChallenge>
{
    int abilityCastCount;

    public LimitedAbilityCastChallengeMonitor(LimitedAbilityCastChallenge challenge, GameStageChallengeSetup setup)
        : base(challenge, setup)
    {
        // The game manager must exist by now, and casts made before this point are not counted.
        GameManager.instance!.onLocalPlayerCastAbility += (_, _) => abilityCastCount++;
    }

    public override bool IsFulfilled() => abilityCastCount <= challenge.maxAbilityCastCount;
}
