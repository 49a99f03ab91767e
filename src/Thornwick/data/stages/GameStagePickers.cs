/*
 * Binds five kinds of stage data to one GameStageDatabase: each attribute hands
 * ItemPickerAttribute that database type and its own item type, so they differ only in the second
 * argument and add no behaviour.
 */
using ItemSystem;

namespace Thornwick;

public sealed class GameStagePickerAttribute()
    : ItemPickerAttribute(typeof(GameStageDatabase), typeof(GameStage));

public sealed class GameChapterPickerAttribute()
    : ItemPickerAttribute(typeof(GameStageDatabase), typeof(GameChapter));

public sealed class GameDifficultyPickerAttribute()
    : ItemPickerAttribute(typeof(GameStageDatabase), typeof(GameDifficulty));

public sealed class GameStageChallengePickerAttribute()
    : ItemPickerAttribute(typeof(GameStageDatabase), typeof(GameStageChallenge));

public sealed class GameStageRewardDropListPickerAttribute()
    : ItemPickerAttribute(typeof(GameStageDatabase), typeof(GameStageRewardDropList));
