namespace Thornwick.UI;

/// <summary>A grid beside a detail panel, whose equip buttons move the grid's marks.</summary>
public abstract class BaseInventoryItemGrid : BaseGrid
{
    public BaseInventoryItemDetail inventoryItemDetail = null!;

    public virtual void OnItemEquipped(bool isEquipped, BaseInventoryDataComponent itemReference)
    {
        foreach (var (entry, widget, _) in elementsInfos) widget.SetEquipped(entry.IsEquipped());
    }

    protected override void Created()
    {
        base.Created();
        inventoryItemDetail.onLateEquipped += OnItemEquipped;
    }
}
