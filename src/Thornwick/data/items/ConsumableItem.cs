using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>A good that is counted and spent.</summary>
[ItemCategory("Consumable", typeof(GameItemDatabase))]
public sealed class ConsumableItem : GameItem
{
    /// <summary>The icon token that price and reward texts put before an amount of this.</summary>
    public string richTextIconName = "";

    public override GameItemData CreateGameItemData() => new ConsumableItemData(itemName, id, sellPrice.ToData());
}
