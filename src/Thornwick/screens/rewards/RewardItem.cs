/*
 * Brings several kinds of gain down to an icon, a count and isExist. Each constructor calls the
 * Init of its type; goods and items all end in Fill, with IDs looked up in the item database
 * first, while currency sets the fields itself. Zero currency or a missing item leaves the fields
 * as they were, so on a new object isExist stays false.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>One gain of a reward as an icon and a count. It exists only once something has filled it.</summary>
public class RewardItem
{
    public RewardItem(CurrencyAmount currency) => Init(currency);

    public RewardItem(ConsumableItemAmount amount) => Init(amount);

    public RewardItem(ConsumableAmount amount) => Init(amount);

    public RewardItem(GameItem? item) => Init(item);

    public RewardItem(TwkInventoryItemData record) => Init(record);

    public Sprite? icon { get; private set; }
    public int count { get; private set; }
    public bool isExist { get; private set; }

    public void Init(CurrencyAmount currency)
    {
        if (currency.IsZero()) return;

        UIHelper.GetCurrencyInfo(currency, out int amount, out _, out var sprite);
        (icon, count, isExist) = (sprite, amount, true);
    }

    public void Init(ConsumableItemAmount amount) => Fill(amount.consumableItem, amount.count);

    public void Init(ConsumableAmount amount) =>
        Fill(GameItemDatabase.instance.GetItemByID<ConsumableItem>(amount.consumableItemID), amount.count);

    /// <summary>
    /// An item has no amount of its own and counts as 1, and so does an inventory record, which
    /// comes through here.
    /// </summary>
    public void Init(GameItem? item) => Fill(item, 1);

    public void Init(TwkInventoryItemData record) =>
        Init(GameItemDatabase.instance.GetItemByID<GameItem>(record.itemID));

    void Fill(GameItem? item, uint amount)
    {
        if (item != null) (icon, count, isExist) = (item.icon.asset, (int)amount, true);
    }
}
