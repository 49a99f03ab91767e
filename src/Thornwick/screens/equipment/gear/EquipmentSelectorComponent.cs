/*
 * Connects one equipment slot on screen with its place in the static loadout of EquipmentMenuUI. A
 * press opens the inventory filtered for the slot, and the choice returns through OnEquipped,
 * which writes the item's ID, settles a ring worn twice, reports the change and redraws. Worn
 * gives a reference into the loadout, so assigning to it edits the loadout itself. While enabled,
 * the slot also redraws on inventory updates.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows one equipment slot of the edited loadout, and fills it from the inventory.</summary>
public sealed class EquipmentSelectorComponent : Behaviour, ITwkNetworkInventoryEventListener
{
    public EquipmentSlot slot;

    /// <summary>What the inventory lists for this slot.</summary>
    public InventoryType type;

    public Image itemFrame = null!, itemIcon = null!;
    public Text nameText = null!, descText = null!;
    public Text? levelText;
    public Transform? starsParent;

    /// <summary>Raised when this slot has taken a ring from the other.</summary>
    public event Action? onVerifyCharacterEquipmentData;

    /// <summary>
    /// Costume slots are mapped by distance, which needs both enums to list CosHead to CosSpecial
    /// in the same order. CosArms is 4 after CosHead in each, so the slot gives
    /// InventoryType.CosArms. A value outside the enum gives null, and Refresh then does nothing.
    /// </summary>
    InventoryType? acceptedType => slot switch
    {
        EquipmentSlot.RangedWeapon => InventoryType.RangedWeapon,
        EquipmentSlot.MeleeWeapon => InventoryType.MeleeWeapon,
        EquipmentSlot.Head => InventoryType.Head,
        EquipmentSlot.Body => InventoryType.Body,
        EquipmentSlot.Ring1 or EquipmentSlot.Ring2 => InventoryType.Ring,
        >= EquipmentSlot.CosHead and <= EquipmentSlot.CosSpecial =>
            InventoryType.CosHead + (slot - EquipmentSlot.CosHead),
        _ => null,
    };

    public void Refresh()
    {
        if (acceptedType == null) return;

        var data = Possessions.Entry(Worn(slot));
        nameText.text = data?.GetName() ?? "None";
        descText.text = data?.GetDesc() ?? "";
        itemIcon.entity.isActive = itemFrame.entity.isActive = data != null;
        if (data == null) return;

        itemIcon.sprite = data.GetEquipmentPageIcon();
        itemFrame.sprite = UIHelper.GetItemFrame(data.GetRarity());
        // Stored levels start at 0, so 1 is added for display.
        levelText.OrNull()?.text = $"Lv{data.GetLevel() + 1}";
        UpdateStars(data);
    }

    public void UpdateStars(BaseInventoryData data) => starsParent.OrNull()?.ShowStars((int)data.GetRate());

    /// <summary>
    /// The list is filtered by type, which is set apart from slot. The two have to agree, since
    /// only an item matching acceptedType is written to the loadout.
    /// </summary>
    public void ShowInventory() =>
        MainMenuManager.instance!.GetPanel(MainMenuPanelType.Inventory)?.panel.Get<InventoryUI>().ShowEquipmentOnly(
            type, slot, OnEquipped, EquipmentMenuUI.characterEquipmentData.characterInventoryItemID);

    public void OnEquipped(bool isEquipped, BaseInventoryDataComponent? component)
    {
        UpdateCharacterEquipmentData(isEquipped, component.OrNull()?.data);
        Refresh();
    }

    public void UpdateCharacterEquipmentData(bool isEquipped, BaseInventoryData? data)
    {
        // Taking an item off writes null. An item of another type leaves the slot alone, though
        // the change is still reported below.
        if (data != null && data.type == acceptedType) Worn(slot) = isEquipped ? data.inventoryItemId : null;
        // Runs before the change is reported, so listeners never see the same ring in both places.
        if (data != null && isEquipped) VerifyCharacterEquipmentData(data);
        EquipmentMenuUI.MarkCharacterEquipmentDataDirty();
    }

    /// <summary>One ring cannot be on both hands.</summary>
    public void VerifyCharacterEquipmentData(BaseInventoryData data)
    {
        if (data.type != InventoryType.Ring || acceptedType != InventoryType.Ring) return;

        // Held by reference because a plain copy set to null would leave the ring in the loadout.
        // If Ring1 takes item 8 while Ring2 has 8, Ring2 becomes null; any other ring there stays.
        ref uint? otherRing = ref Worn(slot == EquipmentSlot.Ring1 ? EquipmentSlot.Ring2 : EquipmentSlot.Ring1);
        if (otherRing != data.inventoryItemId) return;
        otherRing = null;
        // The other slot does not know that it was emptied, so EquipmentSelectorUI redraws all the
        // slots on this.
        onVerifyCharacterEquipmentData?.Invoke();
    }

    /// <summary>
    /// The worn item's level or other details may have changed even though its ID in the loadout
    /// has not.
    /// </summary>
    public void OnInventoryDataUpdate(TwkInventoryData inventoryData) => Refresh();

    public void OnInventoryItemUpdate(IReadOnlyList<TwkInventoryItemData> inventoryItemDatas) => Refresh();

    public void OnInventoryItemDataUpdate(TwkInventoryItemData inventoryItemData) => Refresh();

    protected override void Created() => Get<Button>().onClick.Add(ShowInventory);

    protected override void Enabled()
    {
        TwkNetworking.RegisterEventListener(this);
        Refresh();
    }

    protected override void Disabled() => TwkNetworking.UnregisterEventListener(this);

    // A loadout lists the equipment slots in this same order, after its skills.
    static ref uint? Worn(EquipmentSlot slot) =>
        ref LoadoutSlots.IdIn(ref EquipmentMenuUI.characterEquipmentData, LoadoutSlot.RangedWeapon + (int)slot);
}
