namespace Thornwick.UI;

/// <summary>A slot window whose slots are all filled.</summary>
public sealed class RunePopup : InventoryBasePopup
{
    public override void InitItem(InventoryPopupItemComponent item, int index) =>
        item.Init(this, isItemAvailable: true, isEquipped: false, isFavourite: false);
}
