using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// A stall of slots that can be picked singly or several at once. It holds no items and sends nothing.
/// </summary>
public sealed class SellUI : ListItemView
{
    const int SlotCount = 22;

    public Button sellButton = null!, filterButton = null!, backButton = null!;
    public Toggle selectMultipleItemsToggle = null!;

    ToggleGroup? toggleGroup;

    public List<Entity> allItems { get; } = [];

    public override void SetupCallback(Entity itemObj, int index)
    {
        base.SetupCallback(itemObj, index);
        allItems.Add(itemObj);
    }

    public void ToggleSelectMultipleItems(bool isMultipleSelect)
    {
        foreach (var slot in allItems) slot.FindInChildren<Toggle>()?.group = isMultipleSelect ? null : toggleGroup;
        if (!isMultipleSelect) toggleGroup?.SwitchAllOff();
    }

    protected override void Created()
    {
        filterButton.onClick.Add(() => FilterPopup.instance!.ToggleShow(true));
        sellButton.onClick.Add(() =>
            SellItemPopup.instance?.Show("Sell", null, null, includeNoButton: true));
        selectMultipleItemsToggle.onChanged.Add(ToggleSelectMultipleItems);
        toggleGroup = contentRect.FindInChildren<ToggleGroup>();
    }

    protected override void FirstTick()
    {
        Setup(SlotCount, SetupCallback, true);

        // The slots come without a group; single choice holds only once they have joined it.
        ToggleSelectMultipleItems(selectMultipleItemsToggle.isOn);
    }
}
