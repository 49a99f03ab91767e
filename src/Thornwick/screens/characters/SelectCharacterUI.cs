/*
 * Shows a list of characters in one of two modes, set by the Show overload that opened it. In the
 * loadout mode a tap asks the server for the upgrade state and then the loadout, SetSelected
 * stores both and refreshes the statistics, and ConfirmSelection hands them to the caller. In the
 * id mode a tap answers with the item's id and closes the overlay. Both modes share the list, the
 * chosen id and MarkChosen, which greys the other rows.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The overlay in which a character is chosen, for a stage or for upgrading.</summary>
public sealed class SelectCharacterUI : ListView<TwkInventoryItemData, SelectCharacterComponent>
{
    public Entity uiContent = null!, statsUIParent = null!;
    public Button selectButton = null!;
    public CharacterStatsUI statsUI = null!;

    /// <summary>
    /// Each Show sets one of these and nulls the other, so that a callback from an earlier opening
    /// cannot answer for this one. OnSelected tells the modes apart by whether this first one is
    /// null.
    /// </summary>
    Action<CharacterEquipmentData, CharacterUpgradeState?>? selectCallback;
    Action<uint>? selectCallback2;

    public static SelectCharacterUI? instance { get; private set; }

    public uint selectedCharacterInventoryID { get; private set; }
    public CharacterEquipmentData selectedEquipData { get; private set; }
    public CharacterUpgradeState? selectedUpgradeState { get; private set; }

    /// <summary>Loads each character that is tapped, shows its statistics, and answers on confirmation.</summary>
    public void Show(IReadOnlyList<TwkInventoryItemData> allowedCharacterInventoryItems,
        CharacterEquipmentData selectedEquipData, CharacterUpgradeState? selectedUpgradeState,
        Action<CharacterEquipmentData, CharacterUpgradeState?>? selectCallback)
    {
        (this.selectCallback, selectCallback2) = (selectCallback, null);
        // The rows are built while the id of the previous opening is still stored. SetSelected has
        // to follow, as it stores the new id and marks the finished rows again.
        Open(allowedCharacterInventoryItems, showsStats: true);
        SetSelected(selectedEquipData, selectedUpgradeState);
    }

    /// <summary>Answers at the first tap, and loads nothing.</summary>
    public void Show(IReadOnlyList<TwkInventoryItemData> allowedCharacterInventoryItems,
        uint selectedCharacterInventoryItemID, Action<uint>? selectCallback)
    {
        (this.selectCallback, selectCallback2) = (null, selectCallback);
        Open(allowedCharacterInventoryItems, showsStats: false);
        SetSelected(selectedCharacterInventoryItemID);
    }

    public void SetSelected(CharacterEquipmentData equipData, CharacterUpgradeState? upgradeState)
    {
        selectedCharacterInventoryID = equipData.characterInventoryItemID;
        (selectedEquipData, selectedUpgradeState) = (equipData, upgradeState);
        // The attributes are calculated from the loadout and the upgrade state together, so both
        // must belong to the same character. A null state gives the figures without upgrades.
        statsUI.Refresh(TwkNetworking.Inventory.CalculateCharacterAttribute(equipData, upgradeState));
        MarkChosen();
    }

    public void SetSelected(uint characterInventoryItemID)
    {
        selectedCharacterInventoryID = characterInventoryItemID;
        MarkChosen();
    }

    public void OnSelected(TwkInventoryItemData item)
    {
        if (selectCallback == null)
        {
            // The item's own id goes out, not selectedCharacterInventoryID, which a tap in this
            // mode leaves unchanged.
            selectCallback2?.Invoke(item.id);
            uiContent.isActive = false;
            return;
        }

        // One wait covers both requests. It ends at the first step that fails or is not sent, or
        // else when the loadout arrives.
        MenuFeedback.BeginWait(CharacterRequests.WaitingKey);
        if (!TwkNetworking.Inventory.GetCharacterUpgradeState(item.id, AskForLoadout)) EndWait();

        void AskForLoadout(GetCharacterUpgradeStateResult result, CharacterUpgradeState? state)
        {
            // The loadout is requested only after the upgrade state has succeeded. If either
            // fails, the earlier choice and its statistics stay in place.
            bool isSent = result == GetCharacterUpgradeStateResult.Success
                && TwkNetworking.Equipment.GetCharacterEquipmentData(item.id, (success, loadout) =>
                {
                    // The answer can arrive after the screen is gone, so its widgets are left
                    // alone then, while the wait is still ended.
                    if (success && !isDestroyed) SetSelected(loadout, state);
                    EndWait();
                });
            if (!isSent) EndWait();
        }

        static void EndWait() => MenuFeedback.EndWait(CharacterRequests.WaitingKey);
    }

    public void ConfirmSelection()
    {
        uiContent.isActive = false;
        // In the id mode this callback is null, and confirming only hides the overlay.
        selectCallback?.Invoke(selectedEquipData, selectedUpgradeState);
    }

    /// <summary>Shows a loadout's statistics as they are without upgrades.</summary>
    public void UpdateCharacterStats(CharacterEquipmentData equipData) =>
        statsUI.Refresh(TwkNetworking.Inventory.CalculateCharacterAttribute(equipData, null));

    protected override void OnAddListElement(ElementInfo elementInfo) => elementInfo.component.Setup(
        elementInfo.element, elementInfo.element.id == selectedCharacterInventoryID, OnSelected);

    protected override void Created()
    {
        instance = this;
        selectButton.onClick.Add(ConfirmSelection);
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void MarkChosen()
    {
        // Changes only the shade of the existing rows, so a new choice needs no rebuild of the
        // list.
        foreach (var info in elementsInfos)
            info.component.SetSelected(info.element.id == selectedCharacterInventoryID);
    }

    void Open(IReadOnlyList<TwkInventoryItemData> allowed, bool showsStats)
    {
        uiContent.isActive = true;
        statsUIParent.isActive = showsStats;
        Refresh(allowed.Holding<CharacterItem>(), true);
    }
}
