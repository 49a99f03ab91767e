using ZuEngine.Poses;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The panel that slides in for a style. No data stands behind it.</summary>
public sealed class StyleItemGrid : ListView<BaseInventoryData, BaseInventoryDataComponent>
{
    public Image? itemIcon;
    public Text? itemName, itemDesc;
    public BaseInventoryDataComponent? selectedItem;
    public Button equipButton = null!;
    public string showAnimName = "Show", hideAnimName = "Hide";

    public event Action? onEquipped;

    public void Show(bool isShow) => Get<ClipPlayer>().Play(isShow ? showAnimName : hideAnimName);

    public void EquipItem()
    {
        onEquipped?.Invoke();
        Show(false);
    }

    /// <summary>No style data stands behind the grid, so there is nothing to list.</summary>
    public void UpdateGrid()
    {
    }

    protected override void Created() => equipButton.onClick.Add(EquipItem);

    protected override void Enabled() => Get<ClipPlayer>().Play("Idle");
}
