/*
 * Adds to an item slot the marks for being open and for unlocking more; the popup sets both
 * through Init and changes them later as slots are unlocked.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A slot that may still be locked, or be the one that unlocks more.</summary>
public sealed class EquipmentPopupItemComponent : InventoryPopupItemComponent
{
    public Button slotButton = null!;
    public Entity emptyItemMark = null!, addSlotMark = null!;

    public void Init(InventoryBasePopup popup, bool isSlotAvailable, bool isItemAvailable, bool isEquipped,
        bool isFavourite, bool isLastSlot)
    {
        Init(popup, isItemAvailable, isEquipped, isFavourite);
        SetSlotActive(isSlotAvailable);
        SetAsLastSlot(isLastSlot);
    }

    public void SetSlotActive(bool isActive) => emptyItemMark.isActive = isActive;

    /// <summary>
    /// Mark and button go together, so only the slot that shows the unlock mark can be pressed
    /// through slotButton.
    /// </summary>
    public void SetAsLastSlot(bool isLastSlot) => addSlotMark.isActive = slotButton.interactable = isLastSlot;
}
