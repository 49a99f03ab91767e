/*
 * Formats prices and picks the matching sprites for screens. Overloads that take separate diamond
 * and gold numbers wrap them with Currency and call the CurrencyAmount version, so each rule is
 * kept in one place. Sprites come from the shared UISettingDocument instance, which must therefore
 * exist before they are asked for.
 */
using System.Globalization;
using System.Text;
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Turns prices and rewards into what screens show.</summary>
public static partial class UIHelper
{
    /// <summary>Shared by all, so nobody may add to its lists.</summary>
    public static readonly Reward NullReward = Reward.Zero;

    /// <summary>A price with inline icons: diamonds, gold, then the consumables.</summary>
    public static string GetRichText(
        CurrencyAmount currencyAmount, IReadOnlyList<ConsumableItemAmount>? consumableItemAmounts,
        string textBetweenResources, string? textBetweenIconAndAmount)
    {
        var text = new StringBuilder();
        var goods = consumableItemAmounts ?? [];
        var (diamond, gold) = (currencyAmount.diamond, currencyAmount.gold);
        // Each part is told whether another follows, so the separator stands between parts. For 5
        // diamonds and 20 gold with ", " and " x " the text is "(diamond) x 5, (gold) x 20".
        if (diamond > 0) Append("(diamond)", diamond, isFollowed: gold > 0 || goods.Count > 0);
        if (gold > 0) Append("(gold)", gold, isFollowed: goods.Count > 0);
        for (int i = 0; i < goods.Count; i++)
        {
            // Unlike the currencies, a consumable is written even with a count of zero; only an
            // entry without an item is passed over.
            if (goods[i].consumableItem is { } item) Append(item.richTextIconName, goods[i].count, i < goods.Count - 1);
        }

        return text.ToString();

        // The invariant culture keeps the number the same in every locale, and a null text between
        // icon and amount adds nothing.
        void Append(string icon, long amount, bool isFollowed) =>
            text.Append(icon).Append(textBetweenIconAndAmount).Append(amount.ToString(CultureInfo.InvariantCulture))
                .Append(isFollowed ? textBetweenResources : "");
    }

    public static string GetRichText(
        int diamond, int gold, IReadOnlyList<ConsumableItemAmount>? consumableItemAmounts,
        string textBetweenResources, string? textBetweenIconAndAmount) =>
        GetRichText(Currency(diamond, gold), consumableItemAmounts, textBetweenResources, textBetweenIconAndAmount);

    /// <summary>For a price in one currency. The type is the plain English word.</summary>
    public static void GetCurrencyInfo(CurrencyAmount currency, out int amount, out string type) =>
        (amount, type) = currency.diamond > 0 ? (currency.diamond, "Diamond") : (currency.gold, "Gold");

    public static void GetCurrencyInfo(CurrencyAmount currency, out int amount, out string type, out Sprite icon)
    {
        GetCurrencyInfo(currency, out amount, out type);
        // Repeats the test of the overload above, so icon and word agree. Diamonds win if both are
        // set, and a zero price reports 0 gold.
        icon = currency.diamond > 0 ? UISettingDocument.instance.diamondSprite : UISettingDocument.instance.goldSprite;
    }

    /// <summary>One amount for each currency that is above zero, diamonds first.</summary>
    public static List<CurrencyAmount> GetCurrencies(CurrencyAmount currency)
    {
        // For 3 diamonds and 50 gold the result is (3, 0) and (0, 50); a zero price gives an empty
        // list.
        List<CurrencyAmount> amounts = [];
        if (currency.diamond > 0) amounts.Add(Currency(currency.diamond, 0));
        if (currency.gold > 0) amounts.Add(Currency(0, currency.gold));
        return amounts;
    }

    public static Sprite? GetItemFrame(Rarity rarity) =>
        UISettingDocument.instance.itemFrames.FirstOrDefault(frame => frame.rarity == rarity).icon;

    /// <summary>An anchored position for the view's content.</summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(ScrollView scrollView, UIRect child)
    {
        // Layout must be settled first, or the positions read below could be out of date.
        Canvas.SettleAll();
        // The content moves opposite to the child's offset: a viewport at y -10 and a child at y
        // -300 give y 310. The child's position is relative to its own parent, so it should sit
        // directly in the content.
        return Vector2.Zero - (scrollView.viewport.localPosition + child.localPosition).xy;
    }

    static CurrencyAmount Currency(int diamond, int gold) => new() { diamond = diamond, gold = gold };
}
