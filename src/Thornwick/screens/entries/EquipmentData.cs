/*
 * Wraps a stored item or a bare design item as one entry for the item screens. The constructor for
 * a stored record looks up its design item by ID, while the other takes the design item as given
 * and leaves itemData null. Both then derive type and category from the class of gameItem, so
 * replacing gameItem later calls for AssignInventoryType again. The getters compute their answer
 * on each call, with itemData deciding between the wording for an owned thing and that for a
 * design.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>An entry for one single thing: a stored item, or a design item shown by itself.</summary>
public class EquipmentData : BaseInventoryData
{
    /// <summary>Has a value exactly when the player owns the thing.</summary>
    public TwkInventoryItemData? itemData;

    public EquipmentData(TwkInventoryItemData itemData)
    {
        this.itemData = itemData;
        inventoryItemId = itemData.id;
        CreateGameItem(itemData.itemID);
    }

    public EquipmentData(GameItem? gameItem)
    {
        this.gameItem = gameItem;
        AssignInventoryType();
    }

    /// <summary>
    /// Null unless the record is marked as equipment and the design item is an EquipmentItem, which
    /// lets callers fall through to another wording.
    /// </summary>
    EquipmentItem? storedEquipment =>
        itemData?.itemType == InventoryItemType.Equipment ? gameItem as EquipmentItem : null;

    SkillItem? storedSkill => itemData?.itemType == InventoryItemType.Skill ? gameItem as SkillItem : null;

    EquipmentVariationData? variation => itemData?.equipmentVariationData;

    public void CreateGameItem(uint itemID)
    {
        gameItem = GameItemDatabase.instance.GetItemByID<GameItem>(itemID);
        AssignInventoryType();
    }

    /// <summary>Skills and costumes count as equipment too, and every weapon as a ranged one.</summary>
    public void AssignInventoryType()
    {
        // A null gameItem matches none of the classes and ends as Undefined, like an item of any
        // other class.
        type = gameItem switch
        {
            WeaponItem => InventoryType.RangedWeapon,
            HeadItem => InventoryType.Head,
            BodyItem => InventoryType.Body,
            RingItem => InventoryType.Ring,
            SkillItem => InventoryType.Skill,
            CostumeHeadItem => InventoryType.CosHead,
            CostumeUpperBodyItem => InventoryType.CosUpperBody,
            CostumeLowerBodyItem => InventoryType.CosLowerBody,
            CostumeBackItem => InventoryType.CosBack,
            CostumeArmsItem => InventoryType.CosArms,
            CostumeHandsItem => InventoryType.CosHands,
            CostumeLegsItem => InventoryType.CosLegs,
            CostumeFeetItem => InventoryType.CosFeet,
            CostumeSpecialItem => InventoryType.CosSpecial,
            _ => InventoryType.Undefined,
        };
        // The categories Skill and Costume are never set here, so code that wants to tell those
        // apart has to look at type.
        category = type == InventoryType.Undefined ? InventoryCategoryType.Undefined : InventoryCategoryType.Equipment;
    }

    public override uint GetCount() => 1;

    public override Sprite? GetIcon() =>
        gameItem == null ? null : FirstAssigned(gameItem.icon, gameItem.cardImageSprite, gameItem.cardIconSprite);

    public override string GetName()
    {
        if (gameItem == null) return "";
        // Only owned equipment has a name built from level and variation. A skill broken twice
        // reads "Volley +2", and one at 0 just "Volley".
        if (storedEquipment is { } equipment) return equipment.GetEquipmentName(GetLevel(), variation);
        return GetLimitBreakLevel() > 0 ? $"{gameItem.itemName} +{GetLimitBreakLevel()}" : gameItem.itemName;
    }

    public override string GetCategory() => type.ToString();

    /// <summary>
    /// A design item has no record, so its itemType is null here and its level 0. A record whose
    /// itemType disagrees with the class of its design item falls through to the base description.
    /// </summary>
    public override string GetDesc() => (gameItem, itemData?.itemType) switch
    {
        (EquipmentItem equipment, InventoryItemType.Equipment) =>
            equipment.GetEquipmentDescription(GetLevel(), variation),
        (EquipmentItem equipment, null) => equipment.GetUnidentifieredEquipmentDescription(GetLevel()),
        (SkillItem skill, InventoryItemType.Skill or null) =>
            skill.GetSkillDescription(GetLevel(), GetLimitBreakLevel()),
        _ => base.GetDesc(),
    };

    /// <summary>
    /// Each step gives null when the entry is not of that kind, so a design item, having no record,
    /// ends at GetDesc.
    /// </summary>
    public override string GetUpgradeDesc() =>
        storedEquipment?.GetUpgradeEquipmentDescription(GetLevel(), variation)
        ?? storedSkill?.GetSkillUpgradeDescription(GetLevel(), GetLimitBreakLevel())
        ?? GetDesc();

    public override string GetLimitBreakDesc() =>
        storedSkill?.GetSkillLimitBreakDescription(GetLevel(), GetLimitBreakLevel()) ?? GetDesc();

    public override Rate GetRate() => gameItem?.rate ?? base.GetRate();

    public override Rarity GetRarity() => gameItem?.rarity ?? base.GetRarity();

    public override uint GetLimitBreakLevel() =>
        itemData is { itemType: InventoryItemType.Skill } record ? record.limitBreakLevel : 0;

    /// <summary>
    /// Counted from the design item, so this also answers for a card that is not owned, unlike the
    /// current limit break level.
    /// </summary>
    public override uint GetMaxLimitBreakLevel() =>
        gameItem is SkillItem skill ? (uint)skill.GetLimitBreakSetups().Count : 0;

    /// <summary>
    /// Levels count from 0, and the cells add 1 when they show them. An entry of Undefined type
    /// reports 0 even if its record has a level.
    /// </summary>
    public override uint GetLevel() => itemData is { } record && type != InventoryType.Undefined ? record.level : 0;

    public override uint GetMaxLevel() => gameItem switch
    {
        SkillItem skill => (uint)skill.GetUpgradeSetups().Count,
        EquipmentItem equipment => (uint)equipment.GetUpgradeSetups().Count,
        _ => 0,
    };

    public virtual Sprite? GetEquipmentPageIcon() => gameItem is EquippableItem { equipmentPageIcon.assigned: true } item
        ? item.equipmentPageIcon.asset
        : GetIcon();

    /// <summary>The name with how far the limit has been broken, as in "Volley +1/3".</summary>
    public string GetLimitBreakName() => storedSkill is { } skill && GetMaxLimitBreakLevel() > 0
        ? $"{skill.itemName} +{GetLimitBreakLevel()}/{GetMaxLimitBreakLevel()}"
        : GetName();

    public bool CanBeUpgraded(uint level, out CurrencyAmount price, out IReadOnlyList<ConsumableItemAmount>? items)
    {
        (price, items) = (CurrencyAmount.Zero, null);
        // The out values are set beforehand because && skips the inner call for an item that
        // cannot be upgraded; the caller then gets false, a zero price and null items. The level
        // is the caller's, not the one in the record.
        return gameItem is UpgradableItem item && item.CanBeUpgraded(level, out price, out items);
    }

    public bool CanBeLimitBroken(
        uint limitBreakLevel, out CurrencyAmount price, out IReadOnlyList<ConsumableItemAmount>? items)
    {
        (price, items) = (CurrencyAmount.Zero, null);
        // Only skills can pass the class test, so for gear and costumes the answer is false with a
        // zero price.
        return gameItem is SkillItem skill && skill.CanBeLimitBroken(limitBreakLevel, out price, out items);
    }
}
