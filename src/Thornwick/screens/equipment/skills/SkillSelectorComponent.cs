/*
 * Keeps the display of one skill slot in step with its entry in the static
 * EquipmentMenuUI.characterEquipmentData. A press on the button opens the grid with OnEquipped as
 * its callback; the chosen card is shown, written to this slot and then taken out of another slot
 * that held it. That last step raises the event on which SkillSelectorUI refreshes the slots.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows one skill slot of the edited loadout, and fills it from the grid of cards.</summary>
public sealed class SkillSelectorComponent : Behaviour
{
    public SkillSlot slot;
    public SkillItemGrid itemGrid = null!;
    public Button button = null!;
    public Card card = null!;
    public Image smallIconImage = null!, smallIconBackground = null!;
    public Text nameText = null!, descText = null!, levelText = null!;

    /// <summary>Raised when this slot has taken a card from another.</summary>
    public event Action? onVerifyCharacterEquipmentData;

    public void Refresh() => SetData(Possessions.Entry(CardIn(slot)));

    public void SetData(EquipmentData? data)
    {
        card.Init(data, null);
        // Has to follow Init, which turns the mark on for an equipped entry.
        card.SetEquipped(false);
        card.ShowFront(showName: false);
        SkillIcons.Show(data, smallIconImage, smallIconBackground);
        nameText.text = data?.GetName() ?? "";
        descText.text = data?.GetDesc() ?? "";
        // Levels count from 0, so level 0 reads 1.
        levelText.text = data == null ? "" : UIUtility.GetCachedDigitString((int)data.GetLevel() + 1);
    }

    public void OpenSkillItemGrid() =>
        itemGrid.Show(slot, OnEquipped, EquipmentMenuUI.characterEquipmentData.characterInventoryItemID);

    public void OnEquipped(bool isEquipped, BaseInventoryDataComponent? component)
    {
        if (component == null) return;

        // Unequipping gives null, which blanks the display and empties the slot.
        var data = isEquipped ? component.data as EquipmentData : null;
        SetData(data);
        if (Enum.IsDefined(slot)) Put(slot, data?.inventoryItemId);
        if (data != null) VerifyCharacterEquipmentData(data);
    }

    /// <summary>One card cannot be in two slots.</summary>
    public void VerifyCharacterEquipmentData(BaseInventoryData data)
    {
        foreach (var other in Enum.GetValues<SkillSlot>())
        {
            if (other == slot || CardIn(other) != data.inventoryItemId) continue;
            // The search ends at the first match. It relies on a card being in at most one other
            // slot, which holds as long as each equip runs this check.
            Put(other, null);
            onVerifyCharacterEquipmentData?.Invoke();
            return;
        }
    }

    /// <summary>
    /// Maps by offset: the slot with value 1 is the loadout slot after Skill1, so the two enums
    /// have to keep the same order. An undefined slot reads as empty.
    /// </summary>
    internal static uint? CardIn(SkillSlot slot) =>
        Enum.IsDefined(slot)
            ? LoadoutSlots.IdIn(ref EquipmentMenuUI.characterEquipmentData, LoadoutSlot.Skill1 + (int)slot)
            : null;

    protected override void Created() => button.onClick.Add(OpenSkillItemGrid);

    protected override void Enabled() => Refresh();

    static void Put(SkillSlot slot, uint? inventoryItemID) =>
        LoadoutSlots.IdIn(ref EquipmentMenuUI.characterEquipmentData, LoadoutSlot.Skill1 + (int)slot) = inventoryItemID;
}
