/*
 * Binds the market's offers to the bundled asset named in the attribute, and gives
 * GeneralMarketItem a proxy typed to that database.
 */
using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>The offers of the market.</summary>
[BundleSingletonAsset("databases/market", "MarketDatabase", "Assets/Thornwick/Databases/Market")]
public sealed class MarketDatabase : ItemDatabaseBase<MarketDatabase>;

public sealed class GeneralMarketItemProxy : ItemProxy<MarketDatabase, GeneralMarketItem>;
