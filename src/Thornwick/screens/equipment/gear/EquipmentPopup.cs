/*
 * Fills a window with slotCount slots, of which the first itemsCount are open and the next one
 * carries the unlock mark. AddSlot opens a further run of slots and moves the mark behind it.
 */
namespace Thornwick.UI;

/// <summary>A slot window whose locked slots open five at a time.</summary>
public sealed class EquipmentPopup : InventoryBasePopup
{
    const int SlotsPerUnlock = 5;

    public int slotCount = 35;

    /// <summary>The one created last.</summary>
    public static EquipmentPopup? instance { get => field.OrNull(); private set; }

    public override void CreateItems() => Setup(slotCount, SetupCallback, true);

    /// <summary>
    /// With 12 items, slots 0 to 11 are open, slot 12 has the mark and the rest are locked.
    /// </summary>
    public override void InitItem(InventoryPopupItemComponent item, int index) =>
        ((EquipmentPopupItemComponent)item).Init(this, isSlotAvailable: index < itemsCount,
            isItemAvailable: index < itemsCount, isEquipped: false, isFavourite: false,
            isLastSlot: index == itemsCount);

    public void AddSlot(EquipmentPopupItemComponent startingSlot)
    {
        // Starting at slot 12, next is 17: slots 12 to 16 open and the mark moves to 17. A slot
        // that is not in this window gives -1 and changes nothing.
        int first = allSlots.IndexOf(startingSlot), next = first + SlotsPerUnlock;
        if (first < 0) return;

        foreach (var slot in allSlots.Take(first..next).Cast<EquipmentPopupItemComponent>())
        {
            slot.SetSlotActive(true);
            slot.SetAsLastSlot(false);
        }

        if (next + 1 < allSlots.Count) ((EquipmentPopupItemComponent)allSlots[next]).SetAsLastSlot(true);
    }

    /// <summary>Unlocking asks for nothing yet.</summary>
    public void ConfirmAddSlot(EquipmentPopupItemComponent startingSlot)
    {
    }

    protected override void Created()
    {
        instance = this;
        base.Created();
    }
}
