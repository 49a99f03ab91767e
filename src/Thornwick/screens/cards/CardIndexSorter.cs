namespace Thornwick.UI;

/// <summary>Puts the highest card number first. Both entries must be skills.</summary>
public sealed class CardIndexSorter : IComparer<BaseInventoryData>
{
    public int Compare(BaseInventoryData? x, BaseInventoryData? y) => InventorySorter.Number(y!, x!);
}
