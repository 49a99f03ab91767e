/*
 * Lists the player's skill cards and passes the selected one to the detail panels. Each Refresh
 * rebuilds the entries from inventory records and hands them to the base grid, with the entry to
 * select, if any. The grid listens to inventory events only between Enabled and Disabled, and
 * refreshes itself on enabling to catch up with what changed in between.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The owned cards, for upgrading. It follows the server's pushes while it shows.</summary>
public class UpgradeCardGrid : BaseGrid
{
    public UpgradePanelBaseDetail[] detailPanels = [];
    public Button backButton = null!;

    List<BaseInventoryData> ownedSkills = [];

    public static UpgradeCardGrid? instance { get; private set; }

    public virtual void Refresh() => Refresh(TwkNetworking.Inventory.items, null);

    public void Refresh(List<TwkInventoryItemData> records) => Refresh(records, null);

    public void Refresh(IReadOnlyList<TwkInventoryItemData> records, uint? inventoryItemID)
    {
        ownedSkills = [.. records.Holding<SkillItem>().ToEntries()];
        // WithID gives null for a null id, or for one that belongs to no card in the list.
        RefreshGrid(ownedSkills, ownedSkills.WithID(inventoryItemID));
    }

    /// <summary>
    /// The whole list is rebuilt from the cache, not just the changed entry; the record only serves
    /// to name the card to select.
    /// </summary>
    public void OnDataUpdate(TwkInventoryItemData record) => Refresh(TwkNetworking.Inventory.items, record.id);

    public override void UpdateSelectedItem(BaseInventoryDataComponent? item)
    {
        base.UpdateSelectedItem(item);
        if (item == null) return;

        foreach (var detail in detailPanels)
        {
            detail.UpdateItem(item);
            detail.entity.isActive = true;
        }
    }

    public override void ShowSortPopup() =>
        sortPopup.Show(InventoryCategoryType.Skill, OnSort, itemSorter, itemFilter, isSortOnly: true);

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        base.OnAddListElement(elementInfo);
        (elementInfo.component as Card)?.ShowFront(showName: false);
    }

    protected override void Created()
    {
        base.Created();
        backButton.onClick.Add(() => UpgradeUI.instance?.Back());
        (itemFilter, itemSorter) = (null, sortPopup.CreateDefaultItemSorter(InventoryCategoryType.Skill));
        instance = this;
    }

    protected override void Enabled()
    {
        base.Enabled();
        // Hiding comes before Refresh: if that selects a card, UpdateSelectedItem shows the panels
        // again.
        foreach (var detail in detailPanels) detail.entity.isActive = false;
        Refresh();
        TwkNetworking.Inventory.inventoryModule.onInventoryItemUpdate += Refresh;
        TwkNetworking.Inventory.inventoryModule.onInventoryItemDataUpdate += OnDataUpdate;
    }

    protected override void Disabled()
    {
        base.Disabled();
        // Mirrors the subscriptions in Enabled; without this each reopening would add another
        // handler.
        TwkNetworking.Inventory.inventoryModule.onInventoryItemUpdate -= Refresh;
        TwkNetworking.Inventory.inventoryModule.onInventoryItemDataUpdate -= OnDataUpdate;
    }

    protected override void Destroyed()
    {
        // A newer grid may already have taken the place, and must keep it.
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
