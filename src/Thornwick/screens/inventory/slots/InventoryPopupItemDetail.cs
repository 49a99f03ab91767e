/*
 * Copies a picked slot's colour and marks into its own widgets and remembers the slot as
 * sourceItem. Changes go back through that reference: the favourite toggle here writes to the
 * slot, and the popup's Equip marks it.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A slot window's large view of one slot.</summary>
public sealed class InventoryPopupItemDetail : Behaviour
{
    public Text? equipmentNameText, equipmentLevelText, descText;
    public Toggle favouriteToggle = null!;
    public InventoryPopupItemComponent itemComponent = null!;

    public InventoryPopupItemComponent? sourceItem { get; private set; }

    public void Copy(InventoryPopupItemComponent slot)
    {
        sourceItem = slot;
        itemComponent.itemIcon.color = slot.itemIcon.color;
        itemComponent.equippedMark.isActive = slot.equippedMark.isActive;
        itemComponent.favouriteMark.isActive = slot.favouriteMark.isActive;
        // Set silently, so that showing a slot does not run the handler that writes a user's
        // change back to it.
        favouriteToggle.SetSilently(slot.favouriteMark.isActive);
    }

    protected override void Created() =>
        favouriteToggle.onChanged.Add(isOn => sourceItem.OrNull()?.favouriteMark.isActive = isOn);
}
