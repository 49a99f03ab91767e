/*
 * Keeps one set of maxGridItems slot widgets and repaints it for the current page. FirstTick fills
 * the grid once; ChangePage and a confirmed purchase then change the numbers and call UpdateGrid.
 */
namespace Thornwick.UI;

/// <summary>Pages of empty slots, of which more can be unlocked. They last as long as the widget.</summary>
public sealed class InventoryEmptyGrid : ListItemView
{
    public int maxGridItems = 25, availableCount = 15, purchasableSlotCount = 5;

    public event Action? onSlotCountUpdated;

    public List<InventoryEmptyGridComponent> grid { get; } = [];

    /// <summary>Counted from 1.</summary>
    public int currentPage { get; private set; } = 1;

    public void UpdateGrid()
    {
        // Counted from this page's first slot, so it can be negative. With 30 available, page 2
        // gets 30 - 25 = 5: slots 0 to 4 are open, 5 to 9 on sale and the rest covered.
        int available = availableCount - maxGridItems * (currentPage - 1);
        for (int i = 0; i < grid.Count; i++)
            grid[i].Init(i < available, purchasable: i >= available && i < available + purchasableSlotCount, BuySlot);
    }

    public void BuySlot() => MenuFeedback.Ask(TwkMessage.Confirm, "Buy 5 additional slot?", () =>
    {
        availableCount += purchasableSlotCount;
        UpdateGrid();
        onSlotCountUpdated?.Invoke();
    });

    public void ChangePage(int page)
    {
        // The slots on sale count too: with 25 open, 30 / 25 rounds up to 2, so there is a second
        // page to buy on.
        int lastPage = Maths.CeilingToInt((availableCount + purchasableSlotCount) / (float)maxGridItems);
        currentPage = Maths.Clamp(page, 1, lastPage);
        UpdateGrid();
    }

    protected override void FirstTick()
    {
        Setup(maxGridItems, (slot, _) => grid.Add(slot.Get<InventoryEmptyGridComponent>()), true);
        UpdateGrid();
    }
}
