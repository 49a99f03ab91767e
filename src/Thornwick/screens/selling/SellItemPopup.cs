using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The stall's question before a sale.</summary>
public sealed class SellItemPopup : Dialog<SellItemPopup>
{
    public Image? itemImage;
    public Text? titleText, selectedCountText, ownedText;
    public Slider? slider;
    public Button? plusButton, minusButton;
}
