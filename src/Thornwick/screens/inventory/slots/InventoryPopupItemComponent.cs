/*
 * Holds a slot's marks and reports to its popup when its toggle is turned on. The marks themselves
 * are the record of what is equipped or favourite, and other code reads and sets them directly.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One slot of a slot window, told from the others by its colour.</summary>
public class InventoryPopupItemComponent : Behaviour
{
    public Toggle itemToggle = null!;
    public Image itemIcon = null!;
    public Entity equippedMark = null!, favouriteMark = null!;

    public InventoryBasePopup? popup { get; private set; }

    public void Init(InventoryBasePopup popup, bool isItemAvailable, bool isEquipped, bool isFavourite)
    {
        this.popup = popup;
        itemToggle.entity.isActive = isItemAvailable;
        (equippedMark.isActive, favouriteMark.isActive) = (isEquipped, isFavourite);
    }

    protected override void Created()
    {
        itemIcon.color = new Color(Rng.value, Rng.value, Rng.value);
        // The popup is looked up when the toggle turns on, not when this is bound, so Init may
        // come later than Created.
        itemToggle.WhenTurnedOn(() => popup.OrNull()?.SetSelectedEquipment(this));
    }
}
