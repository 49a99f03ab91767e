using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>An offer. The master server decides each purchase.</summary>
public abstract class MarketItem : Item
{
    public bool available = true;

    /// <summary>False for offers that are bought elsewhere, such as a revival.</summary>
    public bool displayInMarket = true;

    public ShopTab shopTab = ShopTab.Equipment;
    public MarketItemContent content = new();

    public abstract MarketItemData CreateItemData();

    public virtual bool IsOwned() => false;
}
