/*
 * Holds a character's design data: art, attributes, upgrade graph, cut-scenes and the compensation
 * for a duplicate. CreateGameItemData exports the names, keywords, compensation and upgrade graph
 * as plain data, while the art references stay behind. GetDirectorTemplate finds a cut-scene by
 * its identifier through a dictionary that is built at the first request.
 */
using AssetBundles;
using ItemSystem;
using Thornwick.Data;
using ZuFsm;

namespace Thornwick;

/// <summary>A playable character.</summary>
[ItemCategory("Character", typeof(GameItemDatabase))]
public sealed class CharacterItem : NonConsumableItem
{
    public CurrencyAmount duplicateCurrencyCompensation;
    public List<ConsumableItemAmount> duplicateConsumableCompensation = [];
    public BundleSpriteAssetReferenceProxy portrait = new();
    public BundleSpriteAssetReferenceProxy equipmentPageIcon = new();
    public BundleSpriteAssetReferenceProxy playerStatusIcon = new();
    public BundleSpriteAssetReferenceProxy memberStatusIcon = new();
    public BundleSpriteAssetReferenceProxy abilityCastingTexture = new();
    public BundleSpriteAssetReferenceProxy gameStageDetailCharacterImage = new();
    public BundleTemplateReferenceProxy previewObject = new();
    public string assetID = "";
    public CharacterAttributeItem? characterAttribute;
    public CharacterUpgradeGraph? characterUpgradeGraph;
    public CharacterBasedCutscene[] characterBasedCutscenes = [];
    public string[] progressionKeywords = [];
    public string[] missionConditionIdentifiers = [];

    /// <summary>
    /// Null until the first lookup. Once built it is kept, so later changes to
    /// characterBasedCutscenes go unnoticed.
    /// </summary>
    Dictionary<string, BundleTemplateReferenceProxy>? characterBasedCutsceneDict;

    /// <summary>This character's version of a cut-scene. Its bundle must be loaded.</summary>
    public Entity? GetDirectorTemplate(string identifier)
    {
        if (characterBasedCutsceneDict == null)
        {
            characterBasedCutsceneDict = new(characterBasedCutscenes.Length);
            // Assigning through the indexer lets the last of several equal identifiers win, where
            // Add would throw.
            foreach (var each in characterBasedCutscenes)
                characterBasedCutsceneDict[each.identifier] = each.cutsceneTemplate;
        }
        // An identifier without an entry gives null, so callers must be ready for a character that
        // has no version of the scene.
        return characterBasedCutsceneDict.GetValueOrDefault(identifier)?.asset;
    }

    public override bool AllowDuplicate() => false;

    /// <summary>
    /// Hands out the item's own list, not a copy. A caller that edits it, for instance with
    /// Flatten, would change the design data.
    /// </summary>
    public override void GetDuplicateCompensation(
        out CurrencyAmount currencyAmount, out List<ConsumableItemAmount> consumableItemAmount) =>
        (currencyAmount, consumableItemAmount) = (duplicateCurrencyCompensation, duplicateConsumableCompensation);

    /// <summary>
    /// A character without an upgrade graph exports an empty string, so the serializer is not
    /// called with null.
    /// </summary>
    public override GameItemData CreateGameItemData() => new CharacterItemData(itemName, id, sellPrice.ToData())
    {
        duplicateCurrencyCompensation = duplicateCurrencyCompensation,
        duplicateConsumableCompensation = [.. duplicateConsumableCompensation.ToData()],
        characterUpgradeGraphJson =
            characterUpgradeGraph == null ? "" : ZuFsmGraphSerialization.Serialize(characterUpgradeGraph),
        progressionKeywords = progressionKeywords,
        missionConditionIdentifiers = missionConditionIdentifiers,
    };

    /// <summary>
    /// The empty parameter list makes new() run the initializers below. A default value skips them
    /// and leaves both fields null, and a null identifier cannot be a dictionary key.
    /// </summary>
    public record struct CharacterBasedCutscene()
    {
        public string identifier = "";
        public BundleTemplateReferenceProxy cutsceneTemplate = new();
    }
}
