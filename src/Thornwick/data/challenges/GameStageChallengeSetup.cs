/*
 * Ties a challenge to its parameter and its rewards for one stage, and flattens them into plain
 * data where the challenge and the reward items stand as ids.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>A challenge of one stage, and its reward there.</summary>
public record struct GameStageChallengeSetup()
{
    public GameStageChallenge gameStageChallenge = null!;
    public GameStageChallengeParameter parameter = new();
    public CurrencyAmount currencyReward;
    public ConsumableItemAmount[] consumableReward = [];
    public GameItem[] itemReward = [];

    /// <summary>
    /// The challenge must be set before this call, because its id is read from a field that starts
    /// as null.
    /// </summary>
    public readonly GameStageChallengeSetupData ToData() => new()
    {
        gameStageChallengeID = gameStageChallenge.id,
        currencyReward = currencyReward,
        consumableReward = [.. consumableReward.ToData()],
        itemReward = [.. itemReward.ToIDs()],
    };
}
