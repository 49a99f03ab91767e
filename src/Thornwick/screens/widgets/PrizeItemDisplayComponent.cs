using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One prize of a lucky draw, with its chance from 0 to 1.</summary>
public record struct PrizeItemDisplay(
    CurrencyAmount currency, List<ConsumableItemAmount> consumableItems, List<GameItem> gameItems, float chance);

/// <summary>Shows the most significant part of a prize, and its chance.</summary>
public class PrizeItemDisplayComponent : Behaviour
{
    public Text chanceText = null!;
    public InventoryDataComponent inventoryDataComponent = null!;

    public void Setup(PrizeItemDisplay display)
    {
        chanceText.text = DescriptionHelper.ToPercentageDisplayString(display.chance);
        inventoryDataComponent.Init(
            UIHelper.GetSignificantInventoryData(display.currency, display.consumableItems, display.gameItems),
            ItemDisplayer.ShowEntryOf);
    }
}
