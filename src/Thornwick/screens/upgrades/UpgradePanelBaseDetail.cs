using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The name and the price of an item's next step, with a row for each good that it takes.</summary>
public class UpgradePanelBaseDetail : ListView<ConsumableItemRequirementAmount, ConsumableItemRequirementComponent>
{
    public Text itemNameText = null!, costText = null!;
    public Button? addToFavouriteButton;

    /// <summary>Passes the inventory item id.</summary>
    public Action<uint>? onUpgradeSucceed { get; set; }

    public virtual void UpdateItem(BaseInventoryDataComponent? component)
    {
        itemNameText.text = component.OrNull()?.data?.GetName() ?? "---";
        if (component == null) costText.text = "0";
    }

    public virtual void UpdateRequiremment(IReadOnlyList<ConsumableItemAmount>? items) =>
        Refresh(Possessions.Requirements(items), resetScroll: false);

    public virtual void Reset()
    {
    }

    protected override void Created() => UpdateItem(null);

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Init(elementInfo.element);
}
