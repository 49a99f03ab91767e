using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The information frame with a description and the buttons that equip and unequip.</summary>
public class BaseInventoryItemDetail : InventoryItemInfoFrame
{
    public Text descText = null!;
    public Button? upgradeButton, equipButton, unequipButton;

    /// <summary>For whoever changes the loadout.</summary>
    public event Action<bool, BaseInventoryDataComponent>? onEquipped;

    /// <summary>For whoever shows the changed loadout.</summary>
    public event Action<bool, BaseInventoryDataComponent>? onLateEquipped;

    public virtual void Show(BaseInventoryDataComponent? item, bool allowEquipItem)
    {
        base.Show(item);
        var entry = item.OrNull()?.data;
        string description = entry?.GetDesc() ?? "", requirement = entry?.GetRequirementDescription(null) ?? "";
        descText.text = description + (description == "" || requirement == "" ? "" : "\n\n") + requirement;
        upgradeButton?.entity.isActive = true;
        UpdateEquipButton(entry != null, entry?.IsEquipped() != true, allowEquipItem, fulfilledEquipRequirement: true);
    }

    /// <summary>Where equipping is not allowed, both buttons hide and keep whether they could be pressed.</summary>
    public void UpdateEquipButton(bool isItemExist, bool canEquip, bool allowEquipItem, bool fulfilledEquipRequirement)
    {
        bool isWorn = isItemExist && !canEquip;
        equipButton?.entity.isActive = allowEquipItem && !isWorn;
        unequipButton?.entity.isActive = allowEquipItem && isWorn;
        if (!allowEquipItem) return;

        equipButton?.interactable = fulfilledEquipRequirement;
        unequipButton?.interactable = isItemExist;
    }

    public void EquipItem(bool isEquip)
    {
        // Without a selection the big picture is hidden, but still holds the entry that it showed last.
        if (!selectedItem.entity.isActive) return;

        onEquipped?.Invoke(isEquip, selectedItem);
        onLateEquipped?.Invoke(isEquip, selectedItem);
        equipButton?.entity.isActive = !isEquip;
        unequipButton?.entity.isActive = isEquip;
    }

    protected override void Created()
    {
        equipButton?.onClick.Add(() => EquipItem(true));
        unequipButton?.onClick.Add(() => EquipItem(false));
    }

    protected override void Disabled() => Show(null, allowEquipItem: true);
}
