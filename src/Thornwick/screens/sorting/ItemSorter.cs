namespace Thornwick.UI;

/// <summary>Orders entries by the first of its comparisons that tells them apart.</summary>
public sealed class ItemSorter(string name, SortToggle? sortToggle, params Comparison<BaseInventoryData>[] comparisons)
    : IComparer<BaseInventoryData>
{
    public string name { get; } = name;
    public SortToggle? sortToggle { get; } = sortToggle;
    public IReadOnlyList<Comparison<BaseInventoryData>> comparisons { get; } = comparisons;

    public int Compare(BaseInventoryData? x, BaseInventoryData? y)
    {
        for (int i = 0; i < comparisons.Count; i++)
        {
            if (comparisons[i](x!, y!) is var order and not 0) return order;
        }

        return 0;
    }
}
