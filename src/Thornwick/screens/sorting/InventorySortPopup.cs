/*
 * Lends one window to whichever grid calls Show, and answers through the callback given there.
 * Show records the state of the toggles, reveals those of the category and sets them from the
 * grid's last sorter and filter. Confirm reads them back into a new sorter and filter, while
 * Cancel restores the recorded states and calls nobody.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The one pop-up in which every grid's order and filter are chosen.</summary>
public sealed class InventorySortPopup : Utilities.Singleton<InventorySortPopup>
{
    public Entity mainWindow = null!, filterParent = null!;
    public Button confirmButton = null!, cancelButton = null!;
    public FilterToggle[] filterToggle = [];
    public SortToggle[] sortToggle = [];

    bool isSortOnly;
    InventoryCategoryType category;
    Action<ItemSorter?, ItemFilter?>? onConfirm;

    public ItemSorter CreateDefaultItemSorter(InventoryCategoryType category)
    {
        var sortBy = category == InventoryCategoryType.Skill ? SortBy.Number : SortBy.Obtain;
        // The toggle may be null when the category offers no such order. The sorter still works,
        // as its comparisons come from sortBy.
        return new ItemSorter(
            sortBy, Array.Find(sortToggle, each => each.category == category && each.sortBy == sortBy));
    }

    public ItemFilter CreateDefaultItemFilter(InventoryCategoryType category)
    {
        var offered = FiltersOf(category);
        return new ItemFilter(offered, offered.Count);
    }

    public void Show(InventoryCategoryType category, Action<ItemSorter?, ItemFilter?>? onConfirm,
        ItemSorter? lastSorter, ItemFilter? lastFilter, bool isSortOnly)
    {
        mainWindow.isActive = true;
        filterParent.isActive = !isSortOnly;
        (this.category, this.onConfirm, this.isSortOnly) = (category, onConfirm, isSortOnly);
        // Every toggle's state is taken before any is switched, as switching one may switch others of its group.
        foreach (var each in filterToggle) each.lastStatus = each.toggle.isOn;
        foreach (var each in sortToggle) each.lastStatus = each.toggle.isOn;
        foreach (var each in filterToggle) each.toggle.entity.isActive = each.category == category;
        foreach (var each in sortToggle) each.toggle.entity.isActive = each.category == category;

        bool isChosen = false;
        foreach (var each in sortToggle)
        {
            if (each.category != category || lastSorter?.sortToggle == null || each != lastSorter.sortToggle) continue;
            each.toggle.isOn = isChosen = true;
        }

        // Falls back to Obtain when the grid has no sorter, or one whose toggle is not among this
        // category's.
        foreach (var each in sortToggle)
        {
            if (!isChosen && each.category == category && each.sortBy == SortBy.Obtain) each.toggle.isOn = true;
        }

        // Toggles of other categories are set too, but CreateItemFilter reads only those of the
        // current one. Without a last filter everything is on.
        foreach (var each in filterToggle) each.toggle.isOn = lastFilter?.filterToggles.Contains(each) ?? true;
    }

    /// <summary>Null when no order is chosen.</summary>
    public ItemSorter? CreateItemSorter() =>
        Array.Find(sortToggle, each => each.toggle.isOn && each.toggle.entity.isActive) is { } chosen
            ? new ItemSorter(chosen.sortBy, chosen)
            : null;

    public ItemFilter? CreateItemFilter()
    {
        // Null tells the callback that no filter was offered, which differs from a filter with
        // every toggle off.
        if (isSortOnly) return null;

        var offered = FiltersOf(category);
        return new ItemFilter(offered.FindAll(each => each.toggle.isOn), offered.Count);
    }

    public void Close()
    {
        mainWindow.isActive = false;
        onConfirm = null;
    }

    /// <summary>
    /// Changes the toggles only; the grid hears of it when Confirm reads them.
    /// </summary>
    public void Reset()
    {
        foreach (var each in filterToggle) each.toggle.isOn = true;
        foreach (var each in sortToggle) each.toggle.isOn = each.sortBy == SortBy.Obtain;
    }

    protected override void Created()
    {
        base.Created();
        confirmButton.onClick.Add(Confirm);
        cancelButton.onClick.Add(Cancel);
    }

    List<FilterToggle> FiltersOf(InventoryCategoryType category) =>
        [.. filterToggle.Where(each => each.category == category)];

    void Confirm()
    {
        var (sorter, filter) = (CreateItemSorter(), CreateItemFilter());
        // Has to come before Close, which clears onConfirm.
        onConfirm?.Invoke(sorter, filter);
        Close();
    }

    void Cancel()
    {
        // Hidden toggles are restored as well, since Show may have switched filters of other
        // categories.
        foreach (var each in filterToggle) each.toggle.isOn = each.lastStatus;
        foreach (var each in sortToggle) each.toggle.isOn = each.lastStatus;
        Close();
    }
}
