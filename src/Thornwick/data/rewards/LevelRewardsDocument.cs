using AssetBundles;
using Thornwick.Data;

namespace Thornwick;

/// <summary>The rewards that the master server grants as a player's level rises.</summary>
[Document("Rewarding", "settings/rewarding/levelreward", "LevelRewards", "Assets/Rewarding")]
public sealed class LevelRewardsDocument : Document<LevelRewardsDocument>
{
    public LevelReward[] levelRewards = [];
}

public sealed class LevelReward
{
    public CurrencyAmount currencyAmount;
    public List<ConsumableItemAmount> consumableAmount = [];
    public GameItem[] items = [];
}
