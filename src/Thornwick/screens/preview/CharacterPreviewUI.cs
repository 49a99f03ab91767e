/*
 * Looks up what a loadout refers to among the player's possessions and dresses the stage's model
 * with it. Both refresh methods first get the stage from SetupCharacterPreviewManager, which
 * spawns it once, ties it to the texture and the drag handler, and switches it on again after
 * Close. The character is set next, because costumes, weapon and worn looks are applied to the
 * model that stands there.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>Shows a loadout's character in its costumes, on a stage that is made when it is first needed.</summary>
public sealed class CharacterPreviewUI : Behaviour
{
    public CharacterPreviewManager characterPreviewManagerTemplate = null!;
    public PreviewRenderTextureSetup previewRenderTextureSetup = null!;
    public PreviewGestureHandler previewGestureHandler = null!;

    public CharacterPreviewManager? characterPreviewManager { get => field.OrNull(); private set; }
    public CharacterItem? currentCharacterItem { get; private set; }

    /// <summary>
    /// Relies on the order of LoadoutSlot: CosHead and each slot after it count as costume slots.
    /// Slots whose costume is not found are dropped, so the list can be shorter than the number of
    /// slots.
    /// </summary>
    public static List<CostumeItem> GetCostumes(CharacterEquipmentData loadout) =>
    [
        .. LoadoutSlots.all.Where(slot => slot >= LoadoutSlot.CosHead)
            .Select(slot => GetCostume(LoadoutSlots.IdIn(ref loadout, slot))).OfType<CostumeItem>(),
    ];

    public static CostumeItem? GetCostume(uint? inventoryItemID) => Possessions.Find<CostumeItem>(inventoryItemID);

    public void RefreshCharacterPreview(CharacterEquipmentData characterEquipmentData)
    {
        var stage = SetupCharacterPreviewManager();
        // If the character is not found, the stage is already on and keeps what it showed before.
        if (Possessions.Find<CharacterItem>(characterEquipmentData.characterInventoryItemID) is not { } character)
            return;

        SetupCharacterPreview(character);
        // Applied even when the character stays the same, so a change of costume or weapon shows
        // without a new model.
        stage.EquipCostumes(GetCostumes(characterEquipmentData));
        ShowWeapon(Possessions.Find<WeaponItem>(characterEquipmentData.rangedWeaponInventoryItemID));
        stage.characterPreview?.entity.FindInChildren<WornLooks>()?.Show(
            Possessions.Find<EquipmentItem>(characterEquipmentData.headInventoryItemID),
            Possessions.Find<EquipmentItem>(characterEquipmentData.bodyInventoryItemID),
            GetCostume(characterEquipmentData.cosHeadInventoryItemID) != null);
    }

    /// <summary>Shows a character without costumes.</summary>
    public void RefreshCharacterPreview(CharacterItem characterItem)
    {
        var stage = SetupCharacterPreviewManager();
        currentCharacterItem = characterItem;
        SetupCharacterPreview(characterItem);
        stage.EquipCostumes([]);
        ShowWeapon(null);
    }

    /// <summary>
    /// Null is passed on to the model's HeldWeaponLooks, as for a character shown without a
    /// loadout.
    /// </summary>
    void ShowWeapon(WeaponItem? weapon) =>
        characterPreviewManager?.characterPreview?.FindInChildren<HeldWeaponLooks>()?.Show(weapon);

    public void ResetCharacterPreviewRotation() => characterPreviewManager?.previewRotator.Reset();

    public void Close() => characterPreviewManager?.entity.isActive = false;

    public CharacterPreviewManager SetupCharacterPreviewManager()
    {
        // A destroyed stage reads as null here, so a new one is spawned and both helpers are tied
        // to it.
        if (characterPreviewManager is not { } stage)
        {
            characterPreviewManager = stage = Template.Spawn(characterPreviewManagerTemplate);
            previewRenderTextureSetup.Setup(stage);
            previewGestureHandler.Setup(stage);
        }

        stage.entity.isActive = true;
        return stage;
    }

    /// <summary>The character who is on the stage already stays, turned as it is.</summary>
    public void SetupCharacterPreview(CharacterItem characterItem)
    {
        // Without a stage this does nothing, so SetupCharacterPreviewManager has to come first.
        if (characterPreviewManager is { } stage && stage.currentCharacter != characterItem)
            stage.SetupCharacterPreview(characterItem);
    }
}
