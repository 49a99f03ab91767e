/*
 * Turns currencies, consumables and items into one kind of entry that lists and pop-ups can show.
 * Each Entries overload handles one source type, dropping or sorting as that type needs. The list
 * methods join the results in display order, while the significant-entry methods join them in
 * reverse order of kind and take the first.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.UI;

// Design data may leave out its lists; a reward record always carries its consumables, an empty list for none.
public static partial class UIHelper
{
    /// <summary>Diamonds, gold, consumables and items; the last two by rate and then rarity, highest first.</summary>
    public static List<BaseInventoryData> GetInventoryDatas(
        CurrencyAmount currencyAmount, IEnumerable<ConsumableItemAmount>? consumableAmounts,
            IEnumerable<GameItem>? items) =>
        [.. Entries(currencyAmount), .. Entries(consumableAmounts), .. Entries(items)];

    public static List<BaseInventoryData> GetInventoryDatas(
        int diamond, int gold, IEnumerable<ConsumableItemAmount>? consumableAmounts, IEnumerable<GameItem>? items) =>
        GetInventoryDatas(Currency(diamond, gold), consumableAmounts, items);

    public static List<BaseInventoryData> GetInventoryDatas(Reward reward) =>
        [.. Entries(reward.currencyGain), .. Entries(reward.consumableGain), .. Entries(reward.itemGain)];

    /// <summary>The one entry that best stands for the whole: an item, else a consumable, else a currency.</summary>
    public static BaseInventoryData? GetSignificantInventoryData(
        CurrencyAmount currencyAmount, IEnumerable<ConsumableItemAmount>? consumableAmounts,
            IEnumerable<GameItem>? items) =>
        Entries(items).Concat(Entries(consumableAmounts)).Concat(Entries(currencyAmount)).FirstOrDefault();

    public static BaseInventoryData? GetSignificantInventoryData(
        int diamond, int gold, IEnumerable<ConsumableItemAmount>? consumableAmounts, IEnumerable<GameItem>? items) =>
        GetSignificantInventoryData(Currency(diamond, gold), consumableAmounts, items);

    /// <summary>
    /// A reward of 100 gold and one item gives the item, one of gold alone gives the gold entry,
    /// and an empty one gives null. The sequences are lazy, so later kinds are not sorted once an
    /// earlier one has an entry.
    /// </summary>
    public static BaseInventoryData? GetSignificantInventoryData(Reward reward) =>
        Entries(reward.itemGain).Concat(Entries(reward.consumableGain ?? [])).Concat(Entries(reward.currencyGain))
            .FirstOrDefault();

    /// <summary>
    /// The tests for above zero also guard the casts: a negative amount yields nothing instead of
    /// wrapping to a huge uint.
    /// </summary>
    static IEnumerable<BaseInventoryData> Entries(CurrencyAmount currency)
    {
        if (currency.diamond > 0) yield return new MaterialData(InventoryType.Diamond, (uint)currency.diamond);
        if (currency.gold > 0) yield return new MaterialData(InventoryType.Gold, (uint)currency.gold);
    }

    /// <summary>
    /// The filter has to stand before the ordering, which reads the item. Rate decides first: rate
    /// 3 with rarity 1 comes before rate 2 with rarity 5, and full ties keep their input order.
    /// </summary>
    static IEnumerable<BaseInventoryData> Entries(IEnumerable<ConsumableItemAmount>? amounts) =>
        from amount in amounts ?? []
        where amount.count > 0 && amount.consumableItem != null
        orderby amount.consumableItem!.rate descending, amount.consumableItem!.rarity descending
        select new MaterialData(amount.ToData());

    /// <summary>
    /// Resolves each ID to its item and leaves the rest to the overload above, which drops a record
    /// whose lookup gives null.
    /// </summary>
    static IEnumerable<BaseInventoryData> Entries(IEnumerable<ConsumableAmount> records) =>
        Entries(records.Select(record => new ConsumableItemAmount
        {
            consumableItem = GameItemDatabase.instance.GetItemByID<ConsumableItem>(record.consumableItemID),
            count = record.count,
        }));

    static IEnumerable<BaseInventoryData> Entries(IEnumerable<GameItem>? items) =>
        from item in items ?? []
        orderby item.rate descending, item.rarity descending
        select new EquipmentData(item);

    /// <summary>
    /// Rate and rarity are read from the entry, not the record, so each entry is built before the
    /// sort and then returned itself.
    /// </summary>
    static IEnumerable<BaseInventoryData> Entries(IEnumerable<TwkInventoryItemData>? records) =>
        from record in records ?? []
        let entry = new EquipmentData(record)
        orderby entry.GetRate() descending, entry.GetRarity() descending
        select entry;
}
