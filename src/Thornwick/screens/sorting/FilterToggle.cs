using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One type of item that the sort pop-up can show or hide for a category.</summary>
public sealed class FilterToggle
{
    public Toggle toggle = null!;
    public InventoryType filterType;
    public InventoryCategoryType category;

    /// <summary>The state when the pop-up opened.</summary>
    public bool lastStatus { get; set; }

    public bool Matches(BaseInventoryData entry) => filterType.Includes(entry.type);
}
