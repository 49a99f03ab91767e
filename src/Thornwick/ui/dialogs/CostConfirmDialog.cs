using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A question that also shows a price.</summary>
public sealed class CostConfirmDialog : Dialog
{
    public Text costText = null!;

    public void Show(string title, string content, string price, Action<bool>? confirmCallback)
    {
        costText.text = price;
        Show(title, content, confirmCallback);
    }
}
