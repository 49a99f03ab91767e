using AssetBundles;
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>Something that a player owns, may buy or may win, as every screen sees it.</summary>
public abstract class BaseInventoryData
{
    public const string NoPrice = "---";

    public InventoryCategoryType category;
    public InventoryType type;

    /// <summary>None for currencies, and for a record whose item the database lacks.</summary>
    public GameItem? gameItem;

    /// <summary>The stored record's id, the item id of a consumable, or else 0.</summary>
    public uint inventoryItemId;

    public bool isLocked;

    public abstract uint GetCount();

    public abstract Sprite? GetIcon();

    public abstract string GetName();

    public virtual string GetCategory() => category.ToString();

    public virtual string GetDesc() => gameItem?.description ?? "";

    public virtual string GetUpgradeDesc() => GetDesc();

    public virtual string GetLimitBreakDesc() => GetDesc();

    public virtual Rate GetRate() => Rate.three;

    public virtual Rarity GetRarity() => Rarity.Normal;

    public virtual uint GetLimitBreakLevel() => 0;

    public virtual uint GetMaxLimitBreakLevel() => 0;

    /// <summary>Counted from 0; screens show one more.</summary>
    public virtual uint GetLevel() => 0;

    public virtual uint GetMaxLevel() => 0;

    public virtual string GetRichTextName() => gameItem?.itemName ?? "";

    /// <summary>An assigned picture counts even when its bundle is not at hand; only a missing one falls back.</summary>
    public virtual Sprite? GetCardImageSprite(bool fallback) => gameItem is { cardImageSprite.assigned: true }
        ? gameItem.cardImageSprite.asset
        : fallback ? UISettingDocument.instance.defaultMaterialCardImage : null;

    public virtual Sprite? GetCardIconSprite(bool fallback) => gameItem switch
    {
        null => null,
        { cardIconSprite.assigned: true } => gameItem.cardIconSprite.asset,
        _ => fallback ? FirstAssigned(gameItem.icon) : null,
    };

    public virtual string GetSellPriceRichText(int amount)
    {
        if (gameItem == null) return NoPrice;

        var goods = gameItem.sellPrice.consumablePrice.ConvertAll(each =>
            each with { count = each.count * (uint)amount });
        string text = UIHelper.GetRichText(amount * gameItem.sellPrice.price, goods, " ", null);
        return text == "" ? NoPrice : text;
    }

    public virtual string GetSellPriceRichText() => GetSellPriceRichText(1);

    public virtual string GetRequirementDescription(uint? characterInventoryItemID) => gameItem is EquippableItem item
        ? item.GetRequirementDescription(TwkNetworking.Inventory.GetInventoryItemData(characterInventoryItemID))
        : "";

    public virtual bool IsEquipRequirementFufilled(uint characterInventoryItemID, bool strict) =>
        gameItem is EquippableItem item
        && item.IsRequirementFulfilled(TwkNetworking.Inventory.GetInventoryItemData(characterInventoryItemID), strict);

    /// <summary>The picture of the first reference that names one, even if it cannot be read.</summary>
    protected static Sprite? FirstAssigned(params ReadOnlySpan<BundleSpriteAssetReferenceProxy> references)
    {
        foreach (var reference in references)
        {
            if (reference.assigned) return reference.asset;
        }

        return null;
    }

    /// <summary>Whether the loadout that is being edited holds this entry in any slot.</summary>
    public bool IsEquipped() =>
        category is InventoryCategoryType.Equipment or InventoryCategoryType.Skill or InventoryCategoryType.Costume
        && IsWornIn(LoadoutSlot.Skill1, LoadoutSlot.CosSpecial, out _);

    public bool IsItemEquipped(out EquipmentSlot slot, out uint id)
    {
        bool isWorn = IsWornIn(LoadoutSlot.RangedWeapon, LoadoutSlot.CosSpecial, out int offset);
        (slot, id) = ((EquipmentSlot)offset, inventoryItemId);
        return isWorn;
    }

    public bool IsSkillEquipped(out SkillSlot slot, out uint id)
    {
        bool isWorn = IsWornIn(LoadoutSlot.Skill1, LoadoutSlot.Skill3, out int offset);
        (slot, id) = ((SkillSlot)offset, inventoryItemId);
        return isWorn;
    }

    bool IsWornIn(LoadoutSlot first, LoadoutSlot last, out int offset)
    {
        var loadout = EquipmentMenuUI.characterEquipmentData;
        for (offset = 0; first + offset <= last; offset++)
        {
            if (LoadoutSlots.IdIn(ref loadout, first + offset) == inventoryItemId) return true;
        }

        offset = 0;
        return false;
    }
}
