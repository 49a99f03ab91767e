namespace Thornwick.Data;

/// <summary>One of several rewards, drawn by the weight of its chance.</summary>
public record struct RandomRewardData()
{
    public uint chance;
    public CurrencyAmount currencyReward;
    public ConsumableAmount[] consumableReward = [];
    public uint[] itemReward = [];
}
