/*
 * Lists the owned equipment other than skills and shows the selected entry in the upgrade panel.
 * Records become entries in RefreshGrid, which then calls the base grid's method of the same name.
 * A refresh comes from opening, from the inventory's update event or from a successful upgrade,
 * and the last of these selects the upgraded item again.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The owned weapons, armour, rings and costumes, for upgrading.</summary>
public class UpgradeEquipmentGrid : BaseGrid
{
    public UpgradePanelUpgradeDetail upgradeDetailPanel = null!;
    public Button filterButton = null!, backButton = null!;
    public Text filterText = null!;

    List<BaseInventoryData> allData = [];

    public static UpgradeEquipmentGrid? instance { get; private set; }

    /// <summary>What the next opening selects.</summary>
    public static uint? focusedInventoryItemID { get; set; }

    public virtual void RefreshOnOpen()
    {
        // The focus is used once and then cleared, so that a later opening does not jump back to
        // the same item.
        RefreshGrid(TwkNetworking.Inventory.items, focusedInventoryItemID);
        focusedInventoryItemID = null;
    }

    public void RefreshGrid(List<TwkInventoryItemData> records) => RefreshGrid(records, null);

    public void RefreshGrid(IReadOnlyList<TwkInventoryItemData> records, uint? inventoryItemID)
    {
        allData =
        [
            .. records.ToEntries()
                .Where(entry => entry is { category: InventoryCategoryType.Equipment, type: not InventoryType.Skill }),
        ];
        // The search runs on the narrowed list, so the id of a skill or of an item no longer held
        // selects nothing.
        RefreshGrid(allData, allData.WithID(inventoryItemID));
    }

    public virtual void OnUpgradeSucceed(uint inventoryItemID) =>
        RefreshGrid(TwkNetworking.Inventory.items, inventoryItemID);

    public override void UpdateSelectedItem(BaseInventoryDataComponent? item)
    {
        base.UpdateSelectedItem(item);
        if (item == null) return;

        // Shown before it is filled: if activation is what first runs the panel's Created, the
        // UpdateItem(null) there cannot wipe the new item.
        upgradeDetailPanel.entity.isActive = true;
        upgradeDetailPanel.UpdateItem(item);
    }

    public override void ShowSortPopup() =>
        sortPopup.Show(InventoryCategoryType.Equipment, OnSort, itemSorter, itemFilter, isSortOnly: false);

    public override void UpdateSortButtonText()
    {
        base.UpdateSortButtonText();
        // No filter at all reads as All.
        filterText.text = itemFilter?.name ?? TwkMessage.Key.Filter.All;
    }

    protected override void Created()
    {
        base.Created();
        filterButton.onClick.Add(ShowSortPopup);
        backButton.onClick.Add(() => UpgradeUI.instance?.Back());
        itemFilter = sortPopup.CreateDefaultItemFilter(InventoryCategoryType.Equipment);
        itemSorter = sortPopup.CreateDefaultItemSorter(InventoryCategoryType.Equipment);
        instance = this;
    }

    protected override void Enabled()
    {
        base.Enabled();
        upgradeDetailPanel.entity.isActive = false;
        RefreshOnOpen();
        // Subscribing has to follow the hiding above, because the panel's Disabled runs Reset,
        // which sets onUpgradeSucceed to null.
        upgradeDetailPanel.onUpgradeSucceed += OnUpgradeSucceed;
        TwkNetworking.Inventory.inventoryModule.onInventoryItemUpdate += RefreshGrid;
    }

    protected override void Disabled()
    {
        base.Disabled();
        // Does no harm if the panel's Reset has already emptied the delegate.
        upgradeDetailPanel.onUpgradeSucceed -= OnUpgradeSucceed;
        TwkNetworking.Inventory.inventoryModule.onInventoryItemUpdate -= RefreshGrid;
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
