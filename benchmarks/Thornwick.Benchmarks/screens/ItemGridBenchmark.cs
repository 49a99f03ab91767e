using Thornwick.Data;
using Thornwick.UI;
using Thornwick.Tests;
using ZuEngine.UI;

namespace Thornwick.Benchmarks;

/// <summary>
/// What an inventory page costs when the player holds 500 things: sorting them, filtering them and turning a page.
/// </summary>
public sealed class ItemGridBenchmark : IBenchmark
{
    const int ItemCount = 500;

    public string suite => "screens";

    public IEnumerable<(string name, double number)> Run()
    {
        using var engine = new HeadlessEngine();
        GameItem[] kinds =
        [
            new RingItem { id = 1, rarity = Rarity.Unique, rate = Rate.two },
            new BodyItem { id = 2, rarity = Rarity.Normal, rate = Rate.five },
            new HeadItem { id = 3, rarity = Rarity.Rare, rate = Rate.four },
            new GenericWeaponItem { id = 4, rarity = Rarity.Rare, rate = Rate.one },
            new SkillItem { id = 5, rarity = Rarity.Normal, rate = Rate.three },
        ];
        new GameItemDatabase { items = [.. kinds] }.BecomeInstance();
        List<BaseInventoryData> entries =
        [
            .. Enumerable.Range(1, ItemCount).Select(id => new EquipmentData(new TwkInventoryItemData
            {
                id = (uint)id, itemID = kinds[id % kinds.Length].id, level = (uint)(id % 7),
                itemType = InventoryItemType.Equipment,
            })),
        ];

        var grid = BareWidgets.ItemGrid();
        grid.itemSorter = new ItemSorter(SortBy.Rarity);
        grid.itemFilter = new ItemFilter(
        [
            new() { filterType = InventoryType.Ring }, new() { filterType = InventoryType.Body },
            new() { filterType = InventoryType.Head }, new() { filterType = InventoryType.RangedWeapon },
        ], offeredCount: 5);

        // A sort keeps the chosen entry, which may stand on any page.
        var chosen = entries[ItemCount / 2];
        yield return ("grid_500_sort_ms", Measure.Milliseconds(() =>
        {
            grid.RefreshGrid(entries, chosen);
            Engine.RunFrame();
        }));
        yield return ("grid_500_page_ms", Measure.Milliseconds(() =>
        {
            grid.ChangePage(grid.nextPageButton.interactable ? 1 : -1);
            Engine.RunFrame();
        }, rounds: 100));
    }
}
