namespace Thornwick.UI;

/// <summary>A chapter at one difficulty, with the number of challenges that the player has met in it.</summary>
public readonly record struct GameChapterInfo(
    GameChapter gameChapter, GameDifficulty gameDifficulty, uint completeGameStageChallengeCount);
