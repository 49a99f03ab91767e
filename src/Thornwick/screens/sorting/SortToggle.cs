using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One order that the sort pop-up offers for a category.</summary>
public sealed class SortToggle
{
    public Toggle toggle = null!;
    public SortBy sortBy;
    public InventoryCategoryType category;

    /// <summary>The state when the pop-up opened.</summary>
    public bool lastStatus { get; set; }
}
