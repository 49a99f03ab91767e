/*
 * Puts a price under the question of the Yes/No dialog, whose base class keeps the callbacks and
 * handles the buttons.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A self-contained question that shows a price.</summary>
public sealed class CostConfirmDialog_OLD : Dialog<CostConfirmDialog_OLD>
{
    public Text costText = null!;

    public void Show(
        string text, CurrencyAmount currencyCost, IReadOnlyList<ConsumableItemAmount>? consumableCost,
        Action? onConfirm, Action? onCancel, bool includeNoButton)
    {
        Show(text, onConfirm, onCancel, includeNoButton);
        // With 50 gold and no consumables this gives "(gold) x 50"; a cost with nothing to list
        // gives an empty text, shown as dashes.
        string cost = UIHelper.GetRichText(currencyCost, consumableCost, "   ", " x ");
        costText.text = cost == "" ? "------" : cost;
    }
}
