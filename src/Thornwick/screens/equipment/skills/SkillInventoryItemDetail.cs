/*
 * Shows the card selected in the skill grid and whether it can go into the slot being filled. The
 * grid passes that slot to Show, which then sets the icon, the copied cell, the requirement text
 * and the equip button from the card's entry. With no card or entry, the cell is reset and the
 * later steps are skipped.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The skill grid's view of the selected card.</summary>
public sealed class SkillInventoryItemDetail : BaseInventoryItemDetail
{
    public Toggle lockToggle = null!;
    public Image smallIconImage = null!, smallIconBackground = null!;
    public SkillInventoryDataComponent skillInventoryDataComponent = null!;

    public SkillSlot skillSlot { get; private set; }

    public void Show(BaseInventoryDataComponent? item, SkillSlot skillSlot, bool allowEquipItem)
    {
        // Set first, because the other Show compares the card's place with it.
        this.skillSlot = skillSlot;
        Show(item, allowEquipItem);
    }

    /// <summary>A card is always shown for equipping, whatever is asked.</summary>
    public override void Show(BaseInventoryDataComponent? item, bool allowEquipItem)
    {
        base.Show(item, allowEquipItem: true);
        var data = item.OrNull()?.data;
        if (data?.gameItem is SkillItem)
        {
            var ability = SkillIcons.Show(data, smallIconImage, smallIconBackground);
            // Hidden when there is no ability or its own icon is unassigned.
            smallIconImage.entity.isActive = ability is { icon.assigned: true };
        }

        lockToggle.interactable = item != null;
        if (item == null || data == null)
        {
            skillInventoryDataComponent.Reset();
            return;
        }

        skillInventoryDataComponent.Copy(item);

        uint character = EquipmentMenuUI.characterEquipmentData.characterInventoryItemID;
        // A card worn in another slot can still be chosen here: one in Slot1 counts as equippable
        // when Slot2 is being filled.
        bool isInThisSlot = data.IsSkillEquipped(out var slot, out _) && slot == skillSlot;
        descText.ShowRequirement(data, character);
        UpdateEquipButton(isItemExist: true, canEquip: !isInThisSlot, allowEquipItem: true,
            SkillInventoryDataComponent.IsOwned(data) && data.IsEquipRequirementFufilled(character, strict: true));
    }

    public override void ShowSelectedItem(BaseInventoryDataComponent? item)
    {
        // The cast throws if selectedItem is not a Card, so the view must be set up with one.
        var card = (Card)selectedItem;
        card.Init(item.OrNull()?.data, null);
        card.SetEquipped(false);
        card.ShowFront(showName: true);
    }

    public void LockItem(bool isLock) => selectedItem.SetLock(isLock);

    protected override void Created()
    {
        base.Created();
        lockToggle.onChanged.Add(LockItem);
        skillInventoryDataComponent.Reset();
        // The instance is looked up on each press, so UpgradeUI need not exist yet when this view
        // is created.
        upgradeButton?.onClick.Add(() => UpgradeUI.instance?.OpenPage(UpgradePage.UpgradeCard));
    }
}
