using Thornwick.Data;

namespace Thornwick;

/// <summary>A won prize as the player sees it. Duplicates were paid out as their compensation.</summary>
public readonly record struct TwkLuckyDrawPrize(
    string name,
    uint rate,
    CurrencyAmount currencyAmount,
    List<ConsumableItemAmount> consumableAmount,
    GameItem[] items,
    GameItem[] duplicateItems);
