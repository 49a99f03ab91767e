using Thornwick.Data;

namespace Thornwick;

/// <summary>One of several rewards among which the server draws.</summary>
public record struct RandomReward() : IBeforeSave
{
    /// <summary>A weight, at least 1 once saved.</summary>
    public uint chance;

    public CurrencyAmount currencyReward;
    public ConsumableItemAmount[] consumableReward = [];
    public GameItem[] itemReward = [];

    public void BeforeSave() => chance = Math.Max(chance, 1);

    public readonly RandomRewardData ToData() => new()
    {
        chance = chance,
        currencyReward = currencyReward,
        consumableReward = [.. consumableReward.ToData()],
        itemReward = [.. itemReward.ToIDs()],
    };
}
