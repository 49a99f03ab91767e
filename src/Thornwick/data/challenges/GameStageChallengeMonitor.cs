namespace Thornwick;

/// <summary>Watches one game for one challenge. It listens for as long as that game's manager lives.</summary>
public abstract class GameStageChallengeMonitor(GameStageChallenge challenge, GameStageChallengeSetup setup)
{
    public GameStageChallenge gameStageChallenge { get; } = challenge;
    public GameStageChallengeParameter parameter { get; } = setup.parameter;

    public abstract bool IsFulfilled();
}

/// <inheritdoc/>
public abstract class GameStageChallengeMonitor<T>(T challenge, GameStageChallengeSetup setup)
    : GameStageChallengeMonitor(challenge, setup) where T : GameStageChallenge
{
    protected T challenge => (T)gameStageChallenge;
}
