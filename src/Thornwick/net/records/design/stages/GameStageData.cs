/*
 * Gathers a stage's rewards, drops, challenges, chest limits and keywords as plain data that other
 * code reads and fills. Arrays start empty rather than null, so a stage without some reward can
 * still be looped over.
 */
namespace Thornwick.Data;

/// <summary>A stage's rewards and rules as plain values, for the master server.</summary>
public class GameStageData(string name, uint id)
{
    public uint id = id;
    public string name = name;
    public uint gameChapterID;
    public uint gameDifficultyID;
    public bool isStorytellingStage;
    public CurrencyAmount firstTimeCurrencyReward;
    public ConsumableAmount[] firstTimeConsumableReward = [];
    public uint[] firstTimeItemReward = [];
    public CurrencyAmount currencyReward;
    public ConsumableAmount[] consumableReward = [];
    public uint[] itemReward = [];
    public uint playerXpReward;
    public int minRandomRewardCount;
    public int maxRandomRewardCount;
    public RandomRewardData[] randomRewards = [];
    public GameStageRewardDropListData rewardDropList = new();
    public GameStageChallengeSetupData[] gameStageChallengeSetups = [];
    /// <summary>
    /// The explicit new() runs the struct's field initializers; a default value would leave its
    /// reward arrays null.
    /// </summary>
    public CompleteGameStageChallengeExtraRewardData completeGameStageChallengeExtraReward = new();
    public int minChestBoxCount;
    public int maxChestBoxCount;
    public float chestBoxAppearProbability;
    public RandomRewardData[] randomChestBoxRewards = [];
    public float extraRewardFactor;
    public string[] progressionKeywords = [];
    public string[] missionConditionIdentifiers = [];
    /// <summary>
    /// Tells whether the setup below applies, since that object exists from the start and cannot
    /// show it by being null.
    /// </summary>
    public bool hasCustomPlayerSetupData;
    public CustomPlayerSetupData customPlayerSetupData = new();
}
