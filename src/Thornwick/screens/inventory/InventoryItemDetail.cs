/*
 * Fits the equip panel to the way the inventory was opened: with allowEquipItem it shows the level
 * frame and an equip or unequip button, and otherwise the sell button and its frame. The base Show
 * runs first and sets texts and buttons for the general case, which Show then refines for
 * equipmentSlot and the edited character. Selling goes on in sellPopup, and upgrading in
 * UpgradeUI.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The inventory's view of the selected entry, from which it is upgraded, and sold or equipped.</summary>
public sealed class InventoryItemDetail : BaseInventoryItemDetail
{
    public Button? addToFavouriteButton;
    public Button sellButton = null!;
    public Entity sellFrame = null!, levelFrame = null!;
    public InventorySellPopup sellPopup = null!;

    public EquipmentSlot equipmentSlot { get; private set; }
    public BaseInventoryData? data { get; private set; }

    public void Show(BaseInventoryDataComponent? item, EquipmentSlot slot, bool allowEquipItem)
    {
        // Set first, because Show compares the entry's slot with it.
        equipmentSlot = slot;
        Show(item, allowEquipItem);
    }

    public override void Show(BaseInventoryDataComponent? item, bool allowEquipItem)
    {
        base.Show(item, allowEquipItem);
        levelFrame.isActive = allowEquipItem;
        sellFrame.isActive = sellButton.entity.isActive = !allowEquipItem;
        data = item.OrNull()?.data;
        upgradeButton?.interactable = data?.gameItem is EquipmentItem equipment
            && equipment.CanBeUpgraded(data.GetLevel());
        sellButton.interactable = data?.gameItem is { sellPrice.allowToSell: true };
        if (data == null) return;

        uint character = EquipmentMenuUI.characterEquipmentData.characterInventoryItemID;
        // An entry worn in this very slot gets the unequip button; one worn in another slot gets
        // the equip button.
        bool isInThisSlot = allowEquipItem && data.IsItemEquipped(out var slot, out _) && slot == equipmentSlot;
        descText.ShowRequirement(data, character);
        // The grid lists entries with strict: false, while the button asks with strict: true, so a
        // listed entry may still have its equip button disabled.
        UpdateEquipButton(isItemExist: true, canEquip: !isInThisSlot, allowEquipItem,
            data.IsEquipRequirementFufilled(character, strict: true));
    }

    public void OnClickUpgradeButton()
    {
        UpgradeEquipmentGrid.focusedInventoryItemID = data?.inventoryItemId;
        UpgradeUI.instance?.OpenPage(UpgradePage.UpgradeEquipment);

        // Above the equipment screen the inventory is no pop-up of the main menu, and has to close itself.
        InventoryUI.instance.OrNull()?.Back();
    }

    protected override void Created()
    {
        base.Created();
        sellButton.onClick.Add(() => sellPopup.Show(selectedItem));
        upgradeButton?.onClick.Add(OnClickUpgradeButton);
    }
}
