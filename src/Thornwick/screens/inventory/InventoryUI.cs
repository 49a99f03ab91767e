/*
 * Opens the inventory in one of two modes and passes the request on to inventoryGrid. Activating
 * the entity by itself shows the last category, whereas ShowEquipmentOnly lists what fits a slot
 * and reports the choice to a callback. isEquipmentOnly decides what Enabled loads and how Back
 * closes the screen, and Disabled resets it, so that the next plain activation shows a tab again.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows all that the player owns or, above the equipment screen, what fits one slot.</summary>
public sealed class InventoryUI : Utilities.Singleton<InventoryUI>
{
    public Entity tabToggleParent = null!, inventoryTitle = null!;
    public Toggle materialTabToggle = null!, equipmentTabToggle = null!;
    public Button backButton = null!;
    public InventoryItemGrid inventoryGrid = null!;

    public bool isEquipmentOnly { get; private set; }
    public InventoryCategoryType lastOpenedCategory { get; private set; } = InventoryCategoryType.Equipment;

    public void Show(InventoryCategoryType category)
    {
        // Set before Open, which may activate the entity and so make Enabled show this category.
        lastOpenedCategory = category;
        inventoryGrid.Show(category);
        Open(equipmentOnly: false);
    }

    public void ShowEquipmentOnly(InventoryType equipmentType, EquipmentSlot currentEquipmentSlot,
        Action<bool, BaseInventoryDataComponent?>? onEquipped, uint? characterInventoryItemID)
    {
        inventoryGrid.ShowEquipmentOnly(equipmentType, currentEquipmentSlot, onEquipped, characterInventoryItemID);
        Open(equipmentOnly: true);
    }

    public void Back()
    {
        if (isEquipmentOnly) entity.isActive = false;
        else MainMenuManager.instance!.ClosePopUpPanel();
    }

    protected override void Created()
    {
        base.Created();
        materialTabToggle.onChanged.Add(_ => Show(InventoryCategoryType.Material));
        equipmentTabToggle.onChanged.Add(_ => Show(InventoryCategoryType.Equipment));
        backButton.onClick.Add(Back);
    }

    protected override void Enabled()
    {
        if (!isEquipmentOnly) Show(lastOpenedCategory);
    }

    protected override void Disabled() => isEquipmentOnly = false;

    void Open(bool equipmentOnly)
    {
        // Has to precede the activation: Enabled reads it, and on false would replace the slot's
        // list with the last category.
        isEquipmentOnly = equipmentOnly;
        tabToggleParent.isActive = inventoryTitle.isActive = !equipmentOnly;
        entity.isActive = true;
    }
}
