namespace Thornwick.UI;

/// <summary>Orders entries by the first of its comparisons that tells them apart.</summary>
public sealed class ItemSorter(SortBy sortBy, SortToggle? sortToggle = null) : IComparer<BaseInventoryData>
{
    /// <summary>The criterion's label, in the language of the moment the sorter was made.</summary>
    public string name { get; } = TwkMessage.ToKey(sortBy);

    public SortToggle? sortToggle { get; } = sortToggle;
    public IReadOnlyList<Comparison<BaseInventoryData>> comparisons { get; init; } = InventorySorter.For(sortBy);

    public int Compare(BaseInventoryData? x, BaseInventoryData? y)
    {
        for (int i = 0; i < comparisons.Count; i++)
        {
            if (comparisons[i](x!, y!) is var order and not 0) return order;
        }

        return 0;
    }
}
