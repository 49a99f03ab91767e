/*
 * Lists the player's stacks and items in one of two modes: a category tab, from which things are
 * sold, or the equipment that fits one slot, from which it is equipped. Both start with Begin,
 * which sets the mode, hides the detail panel and reads the inventory anew, and end in
 * RefreshGrid. Selecting an entry opens the detail in the form for that mode. The equip callback
 * stays attached to the detail panel until it is replaced or the grid is disabled.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The inventory's pages of entries, read from the cache each time they are shown.</summary>
public class InventoryItemGrid : BaseInventoryItemGrid
{
    public Entity detailPanel = null!;
    public Button materialFilterButton = null!, equipmentFilterButton = null!;
    public InventorySellPopup sellPopup = null!;

    bool isEquipmentOnly;
    EquipmentSlot currentEquipmentSlot;
    InventoryCategoryType currentCategoryType;
    List<BaseInventoryData> allData = [];
    Action<bool, BaseInventoryDataComponent?>? onEquipped;

    public static InventoryItemGrid? instance { get; private set; }

    /// <summary>
    /// Empty stacks are left out, and a missing stack list counts as empty. Each call makes new
    /// MaterialData objects, so a stack's entry has to be looked up again by id afterwards.
    /// </summary>
    public virtual void RefreshData() => allData =
    [
        .. (TwkNetworking.Inventory.inventoryData.consumableData ?? [])
            .Where(stack => stack.count != 0).Select(stack => new MaterialData(stack)),
        .. TwkNetworking.Inventory.items.ToEntries(),
    ];

    public void Show(InventoryCategoryType categoryType)
    {
        Begin(categoryType, equipmentOnly: false);
        itemFilter = sortPopup.CreateDefaultItemFilter(categoryType);
        itemSorter = sortPopup.CreateDefaultItemSorter(categoryType);
        RefreshGrid(allData, page: -1, clearFocusedData: true);
    }

    public void ShowEquipmentOnly(InventoryType equipmentType, EquipmentSlot currentEquipmentSlot,
        Action<bool, BaseInventoryDataComponent?>? onEquipped, uint? characterInventoryItemID)
    {
        Begin(InventoryCategoryType.Equipment, equipmentOnly: true);
        var fitting = allData.FindAll(entry => equipmentType.Includes(entry.type)
            && (characterInventoryItemID is not { } wearer || entry.IsEquipRequirementFufilled(wearer, strict: false)));
        // The slot and the callback are set before the refresh, which may select an entry at once
        // and show it for this slot.
        this.currentEquipmentSlot = currentEquipmentSlot;
        ReportEquippingTo(onEquipped);
        (itemSorter, itemFilter) = (null, null);
        // The list is already narrowed, and a filter left over from a tab could hide entries from
        // it, hence the nulls above. The first equipped entry gets the focus.
        RefreshGrid(fitting, fitting.Find(entry => entry.IsEquipped()));
    }

    public override void ShowSortPopup() =>
        sortPopup.Show(currentCategoryType, OnSort, itemSorter, itemFilter, isSortOnly: isEquipmentOnly);

    public override void UpdateSortButtonText()
    {
        base.UpdateSortButtonText();
        string label = itemFilter?.name ?? TwkMessage.Key.Filter.All;
        materialFilterButton.FindInChildren<Text>(includeInactive: true)?.text = label;
        equipmentFilterButton.FindInChildren<Text>(includeInactive: true)?.text = label;
    }

    public override void UpdateSelectedItem(BaseInventoryDataComponent? item)
    {
        base.UpdateSelectedItem(item);
        if (item == null) return;

        detailPanel.isActive = true;
        // The overload with the slot lets the detail tell an entry worn here from one worn in
        // another slot.
        if (isEquipmentOnly && inventoryItemDetail is InventoryItemDetail detail)
            detail.Show(item, currentEquipmentSlot, allowEquipItem: true);
        else
            inventoryItemDetail.Show(item, allowEquipItem: isEquipmentOnly);
    }

    public void OnSellSucceed(uint inventoryItemId)
    {
        // Closed before the refresh, which opens it again if something is left: selling 2 of a
        // stack of 5 leaves an entry to focus. If the entry is gone, Find gives null, the panel
        // stays closed and the page is clamped to the shorter list.
        detailPanel.isActive = false;
        inventoryItemDetail.Show(null, allowEquipItem: false);
        RefreshData();

        // Stacks and single items are numbered apart, so the same id may stand in both categories.
        RefreshGrid(allData,
            allData.Find(entry => entry.inventoryItemId == inventoryItemId && entry.category == currentCategoryType));
    }

    /// <summary>An equip callback that closes the inventory.</summary>
    public void OnEquipped(bool isEquipped, BaseInventoryDataComponent? item) => InventoryUI.instance.OrNull()?.Back();

    protected override void Created()
    {
        sellPopup.onSellSucceed += OnSellSucceed;
        materialFilterButton.onClick.Add(ShowSortPopup);
        equipmentFilterButton.onClick.Add(ShowSortPopup);
        base.Created();
        // Set from creation to destruction, and so also while the grid is hidden.
        instance = this;
    }

    protected override void Disabled()
    {
        base.Disabled();
        // Otherwise the callback of a slot would still be attached when a tab is opened next.
        ReportEquippingTo(null);
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void Begin(InventoryCategoryType category, bool equipmentOnly)
    {
        (currentCategoryType, isEquipmentOnly) = (category, equipmentOnly);
        detailPanel.isActive = false;
        materialFilterButton.entity.isActive = !equipmentOnly && category == InventoryCategoryType.Material;
        equipmentFilterButton.entity.isActive = !equipmentOnly && category == InventoryCategoryType.Equipment;
        RefreshData();
    }

    void ReportEquippingTo(Action<bool, BaseInventoryDataComponent?>? listener)
    {
        inventoryItemDetail.onEquipped -= onEquipped;
        inventoryItemDetail.onEquipped += onEquipped = listener;
    }
}
