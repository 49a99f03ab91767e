using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>A group of stages on the selection screen.</summary>
public sealed class GameChapter : Item
{
    public bool isLocked;
    public BundleSpriteAssetReferenceProxy chapterSelectionSprite = new();

    /// <summary>If there are any, one of them must be open.</summary>
    public GameEventKeyword[] unlockingGameEventKeywords = [];

    bool isInSeason =>
        unlockingGameEventKeywords.Length == 0
        || Array.Exists(unlockingGameEventKeywords, keyword => keyword.IsAvailable(Clock.localNow));

    /// <summary>Whether the player can enter some stage of it at that difficulty now.</summary>
    public bool IsAvailable(GameDifficulty? difficulty) =>
        !isLocked && isInSeason && GameStageDatabase.instance.gameStages.Any(
            stage => stage.chapter == this && stage.difficulty == difficulty && stage.IsAvailable());
}
