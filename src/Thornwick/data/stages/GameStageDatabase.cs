/*
 * Looks up stages by id or by the scene they play in. Both ways draw on gameStages, which is
 * gathered at first use and then kept. The id index is built from it on loading, or by an earlier
 * lookup, while a scene search scans the whole list each time.
 */
using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>Stages, with their chapters, difficulties, challenges and drop lists.</summary>
[BundleSingletonAsset(
    "databases/gameplay/gamestage", "GameStageDatabase", "Assets/Thornwick/Databases/Gameplay/GameStage")]
public sealed class GameStageDatabase : ItemDatabaseBase<GameStageDatabase>
{
    Dictionary<uint, GameStage>? idToGameStageDict;

    public IReadOnlyList<GameStage> gameStages => field ??= GetItemsOfType<GameStage>();

    /// <summary>
    /// Null for an id that no stage has.
    /// </summary>
    public GameStage? GetGameStage(uint id) => (idToGameStageDict ??= IndexStages()).GetValueOrDefault(id);

    public List<GameStage> FindGameStages(Scene scene) => FindGameStages(LastPart(scene.name));

    /// <summary>The stages that play in the scene of exactly that name, in whatever folder.</summary>
    public List<GameStage> FindGameStages(string sceneName) =>
        [.. gameStages.Where(stage => LastPart(stage.scene.scenePath) == sceneName)];

    protected override void Loaded()
    {
        base.Loaded();
        idToGameStageDict = IndexStages();
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole string;
    /// "a/b" gives "b".
    /// </summary>
    static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// ToDictionary throws on a repeated key, so two stages with the same id fail here, during
    /// loading or at the first lookup.
    /// </summary>
    Dictionary<uint, GameStage> IndexStages() => gameStages.ToDictionary(stage => stage.id);
}

public sealed class GameStageProxy : ItemProxy<GameStageDatabase, GameStage>;

public sealed class GameChapterProxy : ItemProxy<GameStageDatabase, GameChapter>;

public sealed class GameDifficultyProxy : ItemProxy<GameStageDatabase, GameDifficulty>;

public sealed class GameStageChallengeProxy : ItemProxy<GameStageDatabase, GameStageChallenge>;
