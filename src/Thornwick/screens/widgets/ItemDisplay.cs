namespace Thornwick.UI;

/// <summary>A plain list of entries, each of which opens the item pop-up when pressed.</summary>
public class ItemDisplay : ListView<BaseInventoryData, InventoryDataComponent>
{
    public bool showItemCount = true;
    public bool showItemGetMark;
    public bool showItemDisplayerOnClick = true;

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        var (entry, cell, _) = elementInfo;
        (cell.showCount, cell.showGetMark) = (showItemCount, showItemGetMark);
        cell.Init(entry, showItemDisplayerOnClick ? ItemDisplayer.ShowEntryOf : null);
    }
}
