/*
 * Makes list entries out of gold, diamonds and consumables, each with a count. The constructors
 * chain from a stored consumable to an amount and on to a type with a count, and the getters then
 * choose by type. Currencies have no gameItem and take their texts and sprites from the shared
 * messages and settings, while a consumable takes them from its design item.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>An entry for an amount: of gold, of diamonds or of one consumable.</summary>
public class MaterialData : BaseInventoryData
{
    public uint count;
    public Sprite? icon;

    public MaterialData(InventoryType type, uint count)
    {
        (category, this.type, this.count) = (InventoryCategoryType.Material, type, count);
        // Needs type to be set already, because currencySprite switches on it. For a consumable
        // this is null until the chained constructor puts in the item's own icon.
        icon = currencySprite;
    }

    public MaterialData(ConsumableAmount data) : this(InventoryType.Consumable, data.count)
    {
        gameItem = GameItemDatabase.instance.GetItemByID<ConsumableItem>(data.consumableItemID);
        // This is the ID of the consumable's design, whereas EquipmentData puts the ID of a stored
        // record here.
        inventoryItemId = data.consumableItemID;
        icon = gameItem?.icon.asset;
    }

    public MaterialData(TwkInventoryComsuableData data)
        : this(new ConsumableAmount { consumableItemID = data.consumableItemID, count = data.count })
    {
    }

    Sprite? currencySprite => type switch
    {
        InventoryType.Gold => UISettingDocument.instance.goldSprite,
        InventoryType.Diamond => UISettingDocument.instance.diamondSprite,
        _ => null,
    };

    /// <summary>Gold and then diamonds, each only when there is any.</summary>
    public static List<BaseInventoryData> GetMaterialsData(TwkInventoryCurrencyData currency)
    {
        List<BaseInventoryData> entries = [];
        // The test comes before the cast, so a negative amount would be dropped and not wrap to a
        // huge count. With 50 gold and 0 diamonds the list has one entry.
        if (currency.gold > 0) entries.Add(new MaterialData(InventoryType.Gold, (uint)currency.gold));
        if (currency.diamond > 0) entries.Add(new MaterialData(InventoryType.Diamond, (uint)currency.diamond));
        return entries;
    }

    public override uint GetCount() => count;

    public override Sprite? GetIcon() => icon;

    public override string GetName() => type switch
    {
        InventoryType.Gold => TwkMessage.Gold,
        InventoryType.Diamond => TwkMessage.Diamond,
        _ => gameItem?.itemName ?? "",
    };

    /// <summary>A consumable without a description of its own is described by its name.</summary>
    public override string GetDesc() => type switch
    {
        InventoryType.Gold => TwkMessage.GoldDescription,
        InventoryType.Diamond => TwkMessage.DiamondDescription,
        _ => base.GetDesc() is { Length: > 0 } description ? description : GetName(),
    };

    /// <summary>
    /// Gold has no gameItem, so it gets the base rate.
    /// </summary>
    public override Rate GetRate() => type == InventoryType.Diamond ? Rate.five : gameItem?.rate ?? base.GetRate();

    public override Rarity GetRarity() => gameItem?.rarity ?? base.GetRarity();

    public override string GetRichTextName() => type switch
    {
        InventoryType.Gold => RichText(diamond: 0, gold: (int)count),
        InventoryType.Diamond => RichText(diamond: (int)count, gold: 0),
        InventoryType.Consumable => RichText(0, 0, new ConsumableItemAmount(gameItem as ConsumableItem, count)),
        _ => base.GetRichTextName(),
    };

    /// <summary>
    /// Currencies ask for the fallback even when the caller does not.
    /// </summary>
    public override Sprite? GetCardImageSprite(bool fallback) =>
        base.GetCardImageSprite(fallback || type is InventoryType.Gold or InventoryType.Diamond);

    /// <summary>
    /// Null for a consumable, which therefore goes on to the base lookup.
    /// </summary>
    public override Sprite? GetCardIconSprite(bool fallback) => currencySprite ?? base.GetCardIconSprite(fallback);

    static string RichText(int diamond, int gold, params ConsumableItemAmount[] goods) =>
        UIHelper.GetRichText(diamond, gold, goods, "  ", " x ");
}
