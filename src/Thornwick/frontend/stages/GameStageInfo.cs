using Thornwick.Utils;

namespace Thornwick.UI;

/// <summary>A stage with the player's progress in it, if there is any.</summary>
public readonly record struct GameStageInfo(GameStage gameStage, GameStageProgression? progression)
{
    public bool isCleared => progression is { completeCount: not 0 };

    /// <summary>The difficulty as a row of inline star icons.</summary>
    public string stars => string.Concat(Enumerable.Repeat("(star)", (int)gameStage.difficultyStarsCount));

    public bool HasMetChallenge(int index) =>
        index < gameStage.gameStageChallengeSetups.Length
        && progression?.completeGameStageChallengeIDs is { } met
        && met.Contains(gameStage.gameStageChallengeSetups[index].gameStageChallenge.id);
}
