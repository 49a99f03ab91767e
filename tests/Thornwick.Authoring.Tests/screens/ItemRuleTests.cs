/*
 * Checks the rules by which items are ordered and gacha odds are worked out, without showing a
 * screen. The sorting test registers a small database first, because the inventory entries it
 * sorts carry only ids and a level while rarity and rate belong to the items. The card test
 * compares two skill items directly. The odds test runs a prize pool through GradesOf and then
 * CreateItem, so that grade totals and single prizes are checked against the same boxes.
 */
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Authoring.Tests;

public sealed class ItemRuleTests : EngineTest
{
    [Theory]
    [InlineData(SortBy.Obtain, "4321")]
    [InlineData(SortBy.Rarity, "1342")]
    [InlineData(SortBy.Rate, "2314")]
    [InlineData(SortBy.Level, "4132")]
    [InlineData(SortBy.Type, "3214")]
    [InlineData(SortBy.Number, "1234")]
    public void EachOrderBreaksItsTiesInTurn(SortBy order, string ids)
    {
        // The items collide on purpose: 1 and 4 share type and rate, 3 and 4 share rarity. Sorting
        // by Rate gives 2 (five), 3 (four), then 1 before 4, since Unique goes before Rare.
        GameItem[] items =
        [
            new RingItem { id = 1, rarity = Rarity.Unique, rate = Rate.two },
            new BodyItem { id = 2, rarity = Rarity.Normal, rate = Rate.five },
            new HeadItem { id = 3, rarity = Rarity.Rare, rate = Rate.four },
            new RingItem { id = 4, rarity = Rarity.Rare, rate = Rate.two },
        ];
        new GameItemDatabase { items = [.. items] }.BecomeInstance();
        // Integer division gives level 1 to item 4 and level 0 to the others, so Level puts 4
        // first and leaves 1, 3, 2 to be settled by rarity. The query is lazy: entries are built
        // when the sorted sequence is read, by which time the database is in place.
        var entries = items.Select(item =>
            new EquipmentData(new TwkInventoryItemData { id = item.id, itemID = item.id, level = item.id / 4 }));

        var sorted = entries.Order(new ItemSorter(order));

        Assert.Equal(ids, string.Concat(sorted.Select(entry => entry.inventoryItemId)));
    }

    [Fact]
    public void CardsGoByTheirNumbersRatherThanTheirIDs()
    {
        // Ids and card indexes run opposite ways here, so a comparison by id would turn the sign
        // of Number around.
        BaseInventoryData first = new EquipmentData(new SkillItem { id = 9, cardIndex = "001" });
        BaseInventoryData second = new EquipmentData(new SkillItem { id = 1, cardIndex = "002" });

        Assert.True(InventorySorter.Number(first, second) < 0);
        Assert.True(new CardIndexSorter().Compare(first, second) > 0);
    }

    [Fact]
    public void OddsFollowEachBoxAndItsCountsAndAddUpToTheGrade()
    {
        // The chances add up to 100. Rate five has 10 + 30, hence 0.4, and its second box splits
        // 30 by counts 1 and 5 into 5 and 25. Rate one has 25 + 35 from two setups of the same
        // box, and its four prizes come out at 15 each, not at 12.5 and 17.5.
        var twice = Box(3, Rate.one, 25, 1, 1);
        var pool = new PrizePool
        {
            prizeBoxes = [twice, Box(1, Rate.five, 10, 1), Box(2, Rate.five, 30, 1, 5), twice with { chance = 35 }],
        };

        var grades = GachaAppearanceList.GradesOf(pool).Order().ToList();

        Assert.Equal([0.4f, 0.6f], grades.Select(grade => grade.TotalChance));
        Assert.Equal([10, 5, 25], Percentages(grades[0]));
        Assert.Equal([15, 15, 15, 15], Percentages(grades[1]));

        static IEnumerable<int> Percentages(GachaAppearanceItem grade) =>
            GachaAppearanceComponent.CreateItem(grade.items).Select(prize => Maths.RoundToInt(100 * prize.chance));

        static PrizeBoxSetup Box(uint id, Rate rate, uint chance, params uint[] counts) => new()
        {
            rate = rate,
            chance = chance,
            prizeBox = new() { id = id, prizes = [.. counts.Select(count => new Prize { count = count })] },
        };
    }
}
