/*
 * Groups the currency, consumables and item ids of an offer, with lists that start empty.
 */
namespace Thornwick.Data;

/// <summary>What an offer gives.</summary>
public class MarketItemContentData
{
    public CurrencyAmount currencyAmount;
    public List<ConsumableAmount> consumableAmount = [];
    public List<uint> itemIDs = [];
}
