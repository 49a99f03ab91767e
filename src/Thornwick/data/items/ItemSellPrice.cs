/*
 * Holds the terms for selling a GameItem, which CreateGameItemData converts through ToData for the
 * servers' record of the item.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>What selling an item brings.</summary>
public record struct ItemSellPrice()
{
    public bool allowToSell;
    public CurrencyAmount price;
    /// <summary>
    /// Filled by new(), as in GameItem; default(ItemSellPrice) skips the initializer and leaves
    /// this null.
    /// </summary>
    public List<ConsumableItemAmount> consumablePrice = [];

    public readonly ItemSellPriceData ToData() =>
        new() { allowToSell = allowToSell, price = price, cosumablePrice = [.. consumablePrice.ToData()] };
}
