/*
 * The monitor listens for status modifiers as they are raised and remembers a failure for
 * IsFulfilled to report.
 */
namespace Thornwick;

/// <summary>Never suffer a harmful status.</summary>
public sealed class NoDebuffChallenge : GameStageChallenge
{
    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new NoDebuffChallengeMonitor(this, setup);
}

public sealed class NoDebuffChallengeMonitor : GameStageChallengeMonitor<NoDebuffChallenge>
{
    bool isFailed;

    public NoDebuffChallengeMonitor(NoDebuffChallenge challenge, GameStageChallengeSetup setup)
        : base(challenge, setup)
    {
        // The |= keeps an earlier failure when a harmless status follows. A modifier without an
        // identifier does not count.
        GameManager.instance!.onRaiseCharacterStatusModifier += (unit, modifier) =>
            isFailed |= modifier.identifier is { isDebuff: true } && unit.IsPlayer() && unit.IsMine();
    }

    public override bool IsFulfilled() => !isFailed;
}
