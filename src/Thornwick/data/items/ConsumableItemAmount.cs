using Thornwick.Data;

namespace Thornwick;

/// <summary>A quantity of one consumable good.</summary>
public record struct ConsumableItemAmount(ConsumableItem? consumableItem, uint count)
{
    public ConsumableItem? consumableItem = consumableItem;
    public uint count = count;

    /// <summary>All zero when no item is named.</summary>
    public readonly ConsumableAmount ToData() =>
        consumableItem == null ? default : new() { consumableItemID = consumableItem.id, count = count };
}
