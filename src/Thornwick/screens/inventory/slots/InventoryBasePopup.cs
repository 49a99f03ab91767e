/*
 * Builds its slots at the first tick, then lets one be picked and equipped. CreateItems has the
 * view make itemsCount slots, and each comes back through SetupCallback, which records it and
 * calls InitItem, the step a subclass overrides to decide a slot's state. A slot that is turned on
 * calls SetSelectedEquipment, and Equip later marks the slot which that call left in the detail
 * view.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A window of slots, one of which can be marked as equipped. It is not tied to the inventory.</summary>
public class InventoryBasePopup : ListItemView
{
    public int itemsCount = 15;
    public Button filterButton = null!, equipButton = null!, closeButton = null!;
    public InventoryPopupItemDetail selectedEquipment = null!;
    public InventoryPopupItemDetail? equippedEquipment;

    public List<InventoryPopupItemComponent> allSlots { get; } = [];

    public virtual void CreateItems() => Setup(itemsCount, SetupCallback, true);

    public override void SetupCallback(Entity itemObj, int index)
    {
        base.SetupCallback(itemObj, index);
        var slot = itemObj.Get<InventoryPopupItemComponent>();
        allSlots.Add(slot);
        InitItem(slot, index);
    }

    public virtual void InitItem(InventoryPopupItemComponent item, int index) =>
        item.Init(this, isItemAvailable: false, isEquipped: false, isFavourite: false);

    public virtual void ShowFilter() => FilterPopup.instance!.ToggleShow(true);

    public void SetSelectedEquipment(InventoryPopupItemComponent slot)
    {
        selectedEquipment.Copy(slot);
        // A slot that already has the mark cannot be equipped again.
        equipButton.interactable = !slot.equippedMark.isActive;
    }

    public void Equip()
    {
        // Before the first pick there is no source slot, so nothing is marked and the window just
        // closes.
        selectedEquipment.sourceItem.OrNull()?.equippedMark.isActive = true;
        Hide();
    }

    protected override void Created()
    {
        filterButton.onClick.Add(ShowFilter);
        closeButton.onClick.Add(Hide);
        equipButton.onClick.Add(Equip);
    }

    protected override void FirstTick() => CreateItems();

    void Hide() => entity.isActive = false;
}
