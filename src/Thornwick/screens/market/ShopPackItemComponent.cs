/*
 * Turns one ListData into an icon, a digit count and a line of rich text, and passes itself to the
 * click callback so that the receiver can read itemDetail. Init picks the kind of part, and Show
 * writes all three outputs together.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One part of a pack, as a picture and a count.</summary>
public sealed class ShopPackItemComponent : Behaviour
{
    public Button button = null!;
    public Image itemImage = null!;
    public Text itemCountText = null!;

    /// <summary>The part in words, as rich text.</summary>
    public string itemDetail { get; private set; } = "";

    public void Init(ShopPackList.ListData data, Action<ShopPackItemComponent>? onClick)
    {
        // An item wins over the rest and counts as 1. Goods are shown only when the currency is
        // zero, so a part with 50 gold and some goods shows the gold.
        if (data.item != null)
        {
            Show(data.item.icon.asset, 1, data.item.itemName);
        }
        else if (data.currency.IsZero() && data.consumableItem is { consumableItem: { } goods } amount)
        {
            Show(goods.icon.asset, (int)amount.count, UIHelper.GetRichText(CurrencyAmount.Zero, [amount], " ", " x "));
        }
        else
        {
            UIHelper.GetCurrencyInfo(data.currency, out int sum, out _, out var icon);
            Show(icon, sum, UIHelper.GetRichText(data.currency, null, "   ", " x "));
        }

        button.SetAction(() => onClick?.Invoke(this));
    }

    void Show(Sprite? icon, int count, string detail)
    {
        itemImage.ShowSprite(icon);
        UIUtility.SetDigitText(itemCountText, count);
        itemDetail = detail;
    }
}
