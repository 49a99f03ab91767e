using AssetBundles;
using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>Anything that a player can own.</summary>
public class GameItem : Item
{
    public ItemSellPrice sellPrice = new();
    public Rate rate = Rate.three;
    public Rarity rarity;
    public BundleSpriteAssetReferenceProxy cardImageSprite = new();
    public BundleSpriteAssetReferenceProxy cardIconSprite = new();

    /// <summary>False for what can be owned only once; a second copy is turned into its compensation.</summary>
    public virtual bool AllowDuplicate() => true;

    /// <summary>The list may be the item's own, and must not be changed.</summary>
    public virtual void GetDuplicateCompensation(
        out CurrencyAmount currencyAmount, out List<ConsumableItemAmount> consumableItemAmount) =>
        (currencyAmount, consumableItemAmount) = (CurrencyAmount.Zero, []);

    /// <summary>The item as the servers know it.</summary>
    public virtual GameItemData CreateGameItemData() => new(itemName, id, sellPrice.ToData());
}
