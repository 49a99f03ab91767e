namespace Thornwick.Data;

/// <summary>An item with levels whose steps are of that kind.</summary>
public class UpgradableItem<TUpgradeSetup>(string name, uint id, ItemSellPriceData sellPriceData)
    : UpgradableItem(name, id, sellPriceData);
