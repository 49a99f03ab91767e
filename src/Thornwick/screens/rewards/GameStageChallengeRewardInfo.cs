using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>What one challenge of a stage pays or, as the extra reward, what all of them together do.</summary>
public readonly record struct GameStageChallengeRewardInfo(
    bool isExtraReward, bool isComplete, GameStageChallenge? challenge,
    CurrencyAmount currencyReward, ConsumableItemAmount[] consumableReward, GameItem[] itemReward);
