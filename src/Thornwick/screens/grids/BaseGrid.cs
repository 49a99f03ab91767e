/*
 * Turns a list of entries into one page of widgets. RefreshGrid filters and sorts a copy, settles
 * the page and hands that slice to the list view; OnAddListElement fills each widget and selects
 * the one that holds focusedData, and OnAfterRefresh falls back to the default selection. Sorting
 * and paging start again from originalData, which therefore stays unfiltered. Subclasses extend
 * UpdateSelectedItem, which runs for presses and refreshes alike.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows entries a page at a time, filtered and sorted, and keeps one of them selected.</summary>
public abstract class BaseGrid : ListView<BaseInventoryData, BaseInventoryDataComponent>
{
    public Transform selectionFrame = null!;
    public int maxGridCount = 8;
    public Button nextPageButton = null!, prevPageButton = null!;
    public Text pageText = null!;
    public Button? sortButton;
    public Text? sortTypeText;

    public BaseInventoryDataComponent? selectedItem { get; protected set; }

    /// <summary>Filtered and sorted; none before the first refresh.</summary>
    public List<BaseInventoryData>? currentData { get; protected set; }

    public IReadOnlyList<BaseInventoryData> originalData { get; protected set; } = [];
    public ItemSorter? itemSorter { get; set; }
    public ItemFilter? itemFilter { get; set; }

    /// <summary>The entry that stays selected across refreshes.</summary>
    public BaseInventoryData? focusedData { get; protected set; }

    /// <summary>Counted from 1.</summary>
    public int currentPage { get; protected set; } = 1;

    public InventorySortPopup sortPopup => InventorySortPopup.instance!;

    public void RefreshGrid(IReadOnlyList<BaseInventoryData> data, BaseInventoryData? focusedData = null)
    {
        this.focusedData = focusedData;
        RefreshGrid(data, -1, clearFocusedData: false);
    }

    /// <summary>A page below 0 means the one of the focused entry, or else the current one.</summary>
    public void RefreshGrid(IReadOnlyList<BaseInventoryData> data, int page, bool clearFocusedData)
    {
        // Cleared so that OnAddListElement can select again, as the old widget may be given
        // another entry.
        selectedItem = null;
        if (clearFocusedData) focusedData = null;

        originalData = data;
        currentData = itemFilter == null ? [.. data] : [.. data.Where(itemFilter.IsShown)];

        // The second sort is not stable: entries that the sorter finds equal need not stay in id order.
        currentData.Sort(static (a, b) => b.inventoryItemId.CompareTo(a.inventoryItemId));
        if (itemSorter != null) currentData.Sort(itemSorter);

        // With 8 per page, the entry at index 10 is on page 10 / 8 + 1 = 2. An entry that the
        // filter removed has index -1, and -1 / 8 is 0, which gives page 1.
        if (page < 0) page = focusedData == null ? currentPage : currentData.IndexOf(focusedData) / maxGridCount + 1;
        int maxPage = GetMaxPage(currentData.Count);
        currentPage = Math.Clamp(page, 1, maxPage);
        prevPageButton.interactable = currentPage > 1;
        nextPageButton.interactable = currentPage < maxPage;
        UIUtility.SetDigitText(pageText, currentPage);

        Refresh(currentData.Skip(maxGridCount * (currentPage - 1)).Take(maxGridCount), true);
        UpdateSortButtonText();
    }

    public void OnSort(ItemSorter? itemSorter, ItemFilter? itemFilter)
    {
        (this.itemSorter, this.itemFilter) = (itemSorter, itemFilter);
        RefreshGrid(originalData, -1, clearFocusedData: false);
    }

    public virtual void SelecteDefaultItem() => UpdateSelectedItem(null);

    public virtual void UpdateSelectedItem(BaseInventoryDataComponent? item) =>
        (selectedItem, focusedData) = (item, item.OrNull()?.data);

    public virtual void ChangePage(int dir)
    {
        // RefreshGrid clamps a step past either end. A dir of 0 counts as a step back.
        if (currentData != null) RefreshGrid(originalData, currentPage + (dir >= 1 ? 1 : -1), clearFocusedData: false);
    }

    /// <summary>
    /// Rounds up: 17 entries at 8 per page give 24 / 8 = 3. An empty list still has one page; with
    /// 0, Math.Clamp would get a maximum below its minimum and throw.
    /// </summary>
    public virtual int GetMaxPage(int dataCount) => Math.Max(1, (dataCount + maxGridCount - 1) / maxGridCount);

    public abstract void ShowSortPopup();

    public virtual void UpdateSortButtonText()
    {
        if (itemSorter != null && sortTypeText != null) sortTypeText.text = itemSorter.name;
    }

    protected override void Created()
    {
        nextPageButton.onClick.Add(() => ChangePage(1));
        prevPageButton.onClick.Add(() => ChangePage(-1));
        sortButton?.onClick.Add(ShowSortPopup);
    }

    protected override void Enabled() => Canvas.aboutToDraw += PlaceSelectionFrame;

    protected override void Disabled()
    {
        Canvas.aboutToDraw -= PlaceSelectionFrame;
        // The page number is kept, so a later refresh without a focus starts from it.
        focusedData = null;
    }

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        var (entry, widget, _) = elementInfo;
        // Init comes before the selection, which takes the new focus from the widget's data.
        widget.Init(entry, UpdateSelectedItem);
        widget.entity.isActive = true;
        if (selectedItem == null && entry == focusedData) UpdateSelectedItem(widget);
    }

    protected override void OnAfterRefresh()
    {
        // Reached when no widget on the page holds the focused entry. The default here selects
        // nothing and so drops the focus too, as when the player pages away from it.
        if (selectedItem == null) SelecteDefaultItem();
    }

    void PlaceSelectionFrame()
    {
        selectionFrame.entity.isActive = selectedItem != null;
        if (selectedItem != null) selectionFrame.position = selectedItem.transform.position;
    }
}
