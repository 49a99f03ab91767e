/*
 * Holds the reward as designed and converts it for export, with consumables turned into their data
 * form and items reduced to their ids.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>The reward for having met every challenge of a stage.</summary>
public record struct CompleteGameStageChallengeExtraReward()
{
    public CurrencyAmount currencyReward;
    public ConsumableItemAmount[] consumableReward = [];
    public GameItem[] itemReward = [];

    /// <summary>
    /// A default value of this struct skips the initializers and has null arrays; the shared
    /// conversions turn those into empty ones.
    /// </summary>
    public readonly CompleteGameStageChallengeExtraRewardData ToData() => new()
    {
        currencyReward = currencyReward,
        consumableReward = [.. consumableReward.ToData()],
        itemReward = [.. itemReward.ToIDs()],
    };
}
