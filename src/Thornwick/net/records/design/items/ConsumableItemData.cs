namespace Thornwick.Data;

/// <summary>The design of an item that is held by count.</summary>
public class ConsumableItemData(string name, uint id, ItemSellPriceData sellPriceData)
    : GameItemData(name, id, sellPriceData);
