using ItemSystem;

namespace Thornwick;

/// <summary>An optional goal of a stage. Each peer judges its own, from what it sees.</summary>
public abstract class GameStageChallenge : Item
{
    /// <summary>Starts watching the present game.</summary>
    public abstract GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup);

    public virtual GameStageChallengeParameter CreateParameter() => new();

    public virtual string GetName(GameStageChallengeSetup setup) => itemName;

    public virtual string GetDescription(GameStageChallengeSetup setup) => description;
}

/// <summary>What one stage's use of a challenge may add to it. No kind needs anything yet.</summary>
public class GameStageChallengeParameter;
