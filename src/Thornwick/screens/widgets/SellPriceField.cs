using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Writes a sell price into its text, and shows the row that holds the text only for a price: a row that offers
/// "---" for something that cannot be sold tells the player nothing.
/// </summary>
public static class SellPriceField
{
    public static void Show(Text? text, string price)
    {
        if (text == null) return;
        text.text = price;
        text.transform.parent?.entity.isActive = price != BaseInventoryData.NoPrice;
    }
}
