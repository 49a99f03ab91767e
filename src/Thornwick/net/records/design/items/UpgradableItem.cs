namespace Thornwick.Data;

/// <summary>The design of an item that has levels.</summary>
public class UpgradableItem(string name, uint id, ItemSellPriceData sellPriceData)
    : GameItemData(name, id, sellPriceData)
{
    public string[] upgradeProgressionKeywords = [];
    public string[] upgradeMissionConditionIdentifiers = [];
}
