using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The big picture of the selected entry, with its name, kind, level and price.</summary>
public class InventoryItemInfoFrame : Behaviour
{
    public BaseInventoryDataComponent selectedItem = null!;
    public Text itemNameText = null!, itemTypeText = null!;
    public Text? levelText, maxLevelText, sellPriceText;

    public virtual void Show(BaseInventoryDataComponent? item)
    {
        ShowSelectedItem(item);
        var entry = item.OrNull()?.data;
        itemNameText.text = entry?.GetName() ?? "";
        itemTypeText.text = entry?.GetCategory() ?? "";
        levelText?.text = $"{entry?.GetLevel() + 1}";
        maxLevelText?.text = $"{entry?.GetMaxLevel() + 1}";
        sellPriceText?.text = entry?.GetSellPriceRichText() ?? BaseInventoryData.NoPrice;
    }

    public virtual void ShowSelectedItem(BaseInventoryDataComponent? item)
    {
        selectedItem.entity.isActive = item != null;

        // Without the grid's callback: pressed, the picture would otherwise select itself, away from the grid.
        if (item != null) selectedItem.Copy(item, null);
    }

    protected override void Disabled() => Show(null);
}
