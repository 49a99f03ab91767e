/*
 * Binds each picker attribute to ProgressionDatabase and one item type, so that a field marked
 * with it need not repeat the two types.
 */
using ItemSystem;

namespace Thornwick;

public sealed class GameEventKeywordPickerAttribute()
    : ItemPickerAttribute(typeof(ProgressionDatabase), typeof(GameEventKeyword));

public sealed class GameProgressionPickerAttribute()
    : ItemPickerAttribute(typeof(ProgressionDatabase), typeof(GameProgression));

public sealed class GameTutorialPickerAttribute()
    : ItemPickerAttribute(typeof(ProgressionDatabase), typeof(GameTutorial));

public sealed class GameMissionPickerAttribute()
    : ItemPickerAttribute(typeof(ProgressionDatabase), typeof(GameMission));
