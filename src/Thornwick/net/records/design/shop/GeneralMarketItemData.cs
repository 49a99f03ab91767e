namespace Thornwick.Data;

/// <summary>An offer that is paid in the game's own currencies.</summary>
public class GeneralMarketItemData(string name, uint id) : MarketItemData(name, id)
{
    public MarketItemSaleData saleData = new();
    public MarketItemContentData content = new();
    public string[] progressionKeywordsToObtain = [];
}
