/*
 * Lists what a buyer receives, and ToData turns it into the record that GeneralMarketItem puts in
 * its server data, with items reduced to their ids.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>What an offer gives.</summary>
public sealed class MarketItemContent
{
    public CurrencyAmount currencyAmount;
    public List<ConsumableItemAmount> consumableAmount = [];
    public List<GameItem> items = [];

    /// <summary>
    /// The lists are judged by their count, so a consumable entry makes this false whatever its
    /// amount.
    /// </summary>
    public bool IsZero() =>
        currencyAmount is { diamond: 0, gold: 0 } && consumableAmount.Count == 0 && items.Count == 0;

    public MarketItemContentData ToData() => new()
    {
        currencyAmount = currencyAmount,
        consumableAmount = [.. consumableAmount.ToData()],
        itemIDs = [.. items.ToIDs()],
    };
}
