/*
 * Keeps progression items in one bundle-loaded database, with a proxy type for each kind that is
 * referred to.
 */
using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>Missions, event windows, progressions and tutorials.</summary>
[BundleSingletonAsset("databases/progression", "ProgressionDatabase", "Assets/Thornwick/Databases/Progression")]
public sealed class ProgressionDatabase : ItemDatabaseBase<ProgressionDatabase>;

/// <summary>
/// Typed to the abstract base, so daily, weekly, monthly and fixed windows all fit.
/// </summary>
public sealed class GameEventKeywordProxy : ItemProxy<ProgressionDatabase, GameEventKeyword>;

public sealed class GameProgressionProxy : ItemProxy<ProgressionDatabase, GameProgression>;

public sealed class GameTutorialProxy : ItemProxy<ProgressionDatabase, GameTutorial>;

public sealed class GameMissionProxy : ItemProxy<ProgressionDatabase, GameMission>;
