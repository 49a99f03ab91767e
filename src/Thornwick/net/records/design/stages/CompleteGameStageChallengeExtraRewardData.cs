namespace Thornwick.Data;

/// <summary>What meeting all challenges of a stage gives, once.</summary>
public struct CompleteGameStageChallengeExtraRewardData()
{
    public CurrencyAmount currencyReward;
    public ConsumableAmount[] consumableReward = [];
    public uint[] itemReward = [];
}
