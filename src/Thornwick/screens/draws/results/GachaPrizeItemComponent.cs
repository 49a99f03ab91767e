/*
 * Shows one won prize on a card, and later turns that card into the compensation for its
 * duplicates. Show must come first, as it stores the prize that ShowCompensation reads. Hide
 * switches off the content but keeps the stored prize.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>The place of one prize's card.</summary>
public sealed class GachaPrizeItemComponent : Behaviour
{
    public Entity content = null!;
    public Card card = null!;

    public TwkLuckyDrawPrize? prize { get; private set; }

    public void Show(TwkLuckyDrawPrize prize)
    {
        content.isActive = true;
        // Duplicates count here as items won, so the card first shows the prize itself and not
        // what it paid.
        var entry = UIHelper.GetSignificantInventoryData(
            prize.currencyAmount, prize.consumableAmount, [.. prize.items, .. prize.duplicateItems]);
        this.prize = entry == null ? null : prize;
        card.Init(entry, OnClick);
        card.ShowBack(showName: true);
        card.Flip(flipToFront: true, null);
    }

    public void Hide() => content.isActive = false;

    /// <summary>Turns the card into what its duplicates paid. False when there are none.</summary>
    public bool ShowCompensation()
    {
        // The active check matters because Hide leaves the last prize in place. Without it, a
        // hidden slot could pay out for an earlier draw.
        if (!content.isActive || prize is not { duplicateItems: [_, ..] duplicates }) return false;

        // One card stands for the compensation of several duplicates, so their money is summed and
        // their consumables are gathered before one entry is picked from them.
        var money = CurrencyAmount.Zero;
        List<ConsumableItemAmount> goods = [];
        foreach (var item in duplicates)
        {
            item.GetDuplicateCompensation(out var currency, out var consumables);
            money += currency;
            goods.AddRange(consumables);
        }

        goods.Flatten();
        card.Flip(flipToFront: true, UIHelper.GetSignificantInventoryData(money, goods, null), OnClick);
        return true;
    }

    public void OnClick(BaseInventoryDataComponent component)
    {
        if (component.data != null) ItemDisplayer.Show(component.data);
    }
}
