/*
 * Puts pools and boxes in one bundle-loaded database, and gives each kind a proxy bound to that
 * database and its item type.
 */
using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>The pools and boxes of the lucky draw.</summary>
[BundleSingletonAsset("databases/prizepool", "PrizePoolDatabase", "Assets/Thornwick/Databases/PrizePool")]
public sealed class PrizePoolDatabase : ItemDatabaseBase<PrizePoolDatabase>;

public sealed class PrizePoolProxy : ItemProxy<PrizePoolDatabase, PrizePool>;

public sealed class PrizeBoxProxy : ItemProxy<PrizePoolDatabase, PrizeBox>;
