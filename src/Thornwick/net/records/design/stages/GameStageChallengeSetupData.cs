namespace Thornwick.Data;

/// <summary>What meeting a challenge gives, once.</summary>
public struct GameStageChallengeSetupData()
{
    public uint gameStageChallengeID;
    public CurrencyAmount currencyReward;
    public ConsumableAmount[] consumableReward = [];
    public uint[] itemReward = [];
}
