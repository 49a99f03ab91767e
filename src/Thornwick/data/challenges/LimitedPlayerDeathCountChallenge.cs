/*
 * The monitor is told of player deaths by the game manager, keeps a tally of its own and weighs it
 * against the limit when asked.
 */
namespace Thornwick;

/// <summary>Die no more than so many times. The deaths of others do not count.</summary>
public sealed class LimitedPlayerDeathCountChallenge : GameStageChallenge
{
    public uint maxPlayerDeathCount;

    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new LimitedPlayerDeathCountChallengeMonitor(this, setup);
}

public sealed class LimitedPlayerDeathCountChallengeMonitor
    : GameStageChallengeMonitor<LimitedPlayerDeathCountChallenge>
{
    uint playerDeathCount;

    public LimitedPlayerDeathCountChallengeMonitor(
        LimitedPlayerDeathCountChallenge challenge, GameStageChallengeSetup setup)
        : base(challenge, setup)
    {
        // The event also reports other players, so isMine decides whether 1 or 0 is added.
        GameManager.instance!.onPlayerDead += (player, _) => playerDeathCount += player.isMine ? 1u : 0;
    }

    /// <summary>
    /// With a limit of 0, the first death of one's own fails.
    /// </summary>
    public override bool IsFulfilled() => playerDeathCount <= challenge.maxPlayerDeathCount;
}
