/*
 * Builds one row per loadout in the static datas and keeps one character's id as the choice, also
 * static, so it survives a rebuild of the rows. Becoming enabled refreshes the list. A tap and the
 * refresh itself both go through OnCharacterSelected, which moves the border, stores the id and
 * hands the loadout to the equipment screen; the select button sends only the stored id.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The equipment screen's list of owned characters.</summary>
public sealed class CharacterSelectorUI : ListView<CharacterEquipmentData, CharacterItemComponent>
{
    public EquipmentMenuUI equipmentMenuUI = null!;
    public Transform selectionBorder = null!;
    public Button selectButton = null!;

    public static CharacterSelectorUI? instance { get; private set; }
    public static uint? selectedCharacterInventoryItemID { get; set; }

    /// <summary>A loadout for each owned character, kept by the equipment screen.</summary>
    public static CharacterEquipmentData[]? datas { get; set; }

    public void UpdateItems()
    {
        Refresh(datas ?? [], true);
        // The first row is chosen only while no id is stored. An empty list fails the pattern, so
        // nothing is chosen.
        if (selectedCharacterInventoryItemID == null && elementsInfos is [var first, ..])
            OnCharacterSelected(first.component);
    }

    public void OnCharacterSelected(CharacterItemComponent entry)
    {
        selectionBorder.Highlight(entry.transform);
        selectedCharacterInventoryItemID = entry.equipmentData.characterInventoryItemID;
        equipmentMenuUI.SelectCharacter(entry.equipmentData);
    }

    public void SelectCharacter()
    {
        if (selectedCharacterInventoryItemID is { } id) equipmentMenuUI.SelectCharacter(id, null);
    }

    protected override void OnBeforeClear() => selectionBorder.Park(transform);

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        elementInfo.component.Init(elementInfo.element, OnCharacterSelected);
        // Choosing the matching row again moves the border to the new row and also calls the
        // equipment screen.
        if (elementInfo.element.characterInventoryItemID == selectedCharacterInventoryItemID)
            OnCharacterSelected(elementInfo.component);
    }

    protected override void Created()
    {
        selectButton.onClick.Add(SelectCharacter);
        instance = this;
    }

    protected override void Enabled() => UpdateItems();

    protected override void Destroyed()
    {
        selectedCharacterInventoryItemID = null;
        // Only the current holder clears the static, so a newer selector's registration survives
        // the end of an older one.
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
