/*
 * Adds level and stars to the basic item cell, and hides both when the cell is empty.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A small cell with a level and stars.</summary>
public sealed class EquipmentItemComponent : BaseInventoryDataComponent
{
    public Text levelText = null!;
    public Transform starsParent = null!;

    public override void Init(BaseInventoryData? data, Action<BaseInventoryDataComponent>? onButtonPressed)
    {
        base.Init(data, onButtonPressed);
        levelText.entity.isActive = starsParent.entity.isActive = data != null;
        if (data == null) return;

        // Stored levels start at 0, so a new item reads "Lv1".
        levelText.text = $"Lv{data.GetLevel() + 1}";
        UpdateStars();
    }

    /// <summary>
    /// Passes -1 when there is no entry, which keeps it apart from a rate whose number is 0.
    /// </summary>
    public void UpdateStars() => starsParent.ShowStars(data == null ? -1 : (int)data.GetRate());
}
