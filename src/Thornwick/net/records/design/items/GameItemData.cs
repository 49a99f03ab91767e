namespace Thornwick.Data;

/// <summary>An item's design as plain values, for the master server.</summary>
public class GameItemData(string name, uint id, ItemSellPriceData sellPriceData)
{
    public uint id = id;
    public string name = name;
    public ItemSellPriceData sellPriceData = sellPriceData;
}
