/*
 * Checks how UIHelper writes prices and lists and ranks rewards, and how TwkMessage words a
 * result. The calls take plain values and return at once, so no frame has to run.
 */
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick.Tests;

public sealed class UIHelperTests : EngineTest
{
    [Theory]
    [InlineData(50, 20, 0, "(diamond) x 50 (gold) x 20")]
    [InlineData(-1, 0, 0, "")]
    [InlineData(5, 0, 2, "(diamond) x 5 (ember) x 3 (ember) x 3")]
    public void A_price_is_written_with_its_icons(int diamond, int gold, int goods, string expected)
    {
        var ember = new ConsumableItemAmount { consumableItem = new() { richTextIconName = "(ember)" }, count = 3 };
        // Amounts of -1 and 0 are left out with their icons. Two goods of 3 are written one after
        // the other, not summed to 6.
        Assert.Equal(expected, UIHelper.GetRichText(diamond, gold, [.. Enumerable.Repeat(ember, goods)], " ", " x "));
    }

    [Fact]
    public void An_empty_reward_has_no_entries_and_one_without_lists_nothing_significant()
    {
        Assert.Empty(UIHelper.GetInventoryDatas(UIHelper.NullReward));
        Assert.Null(UIHelper.GetSignificantInventoryData(default(Reward)));
    }

    [Fact]
    public void Items_are_listed_by_rate_and_then_by_rarity()
    {
        GameItem[] items =
            [Item(Rate.four, Rarity.Unique), Item(Rate.five, Rarity.Normal), Item(Rate.five, Rarity.Rare)];
        // The items are given in the reverse of the expected order. Rate counts first, so the
        // Unique item of rate four comes last, and rarity then puts Rare before Normal within rate
        // five.
        Assert.Equal(items.Reverse(), UIHelper.GetInventoryDatas(0, 0, null, items).Select(entry => entry.gameItem));
        // The amounts 5 and 7 do not outrank an item: the first of the sorted items is still the
        // significant one.
        Assert.Same(items[2], UIHelper.GetSignificantInventoryData(5, 7, null, items)!.gameItem);
    }

    [Fact]
    public void A_result_is_spelt_out_in_words() =>
        Assert.Equal("Limit Time Exceeded", TwkMessage.ToMessage(PurchaseResult.LimitTimeExceeded));

    static GameItem Item(Rate rate, Rarity rarity) => new ConsumableItem { rate = rate, rarity = rarity };
}
