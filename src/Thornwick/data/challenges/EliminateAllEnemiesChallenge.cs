/*
 * The challenge only creates its monitor, and the monitor keeps no count: it reads the state of
 * the running game whenever it is asked.
 */
namespace Thornwick;

/// <summary>Win the stage.</summary>
public sealed class EliminateAllEnemiesChallenge : GameStageChallenge
{
    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new EliminateAllEnemiesChallengeMonitor(this, setup);
}

public sealed class EliminateAllEnemiesChallengeMonitor(
    EliminateAllEnemiesChallenge challenge, GameStageChallengeSetup setup)
    : GameStageChallengeMonitor<EliminateAllEnemiesChallenge>(challenge, setup)
{
    /// <summary>
    /// Holds from the end of the game through its summary, and is false in any other state. A
    /// GameManager must exist when this is called.
    /// </summary>
    public override bool IsFulfilled() =>
        GameManager.instance!.gameState is GameState.GameEnded or GameState.GameEndSummary;
}
