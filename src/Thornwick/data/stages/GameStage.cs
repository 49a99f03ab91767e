using AssetBundles;
using ItemSystem;
using Thornwick.Data;
using ZuUtility;

namespace Thornwick;

/// <summary>One playable level: its scene, the tuning of its enemies, and what it pays.</summary>
public sealed class GameStage : Item
{
    const uint NoID = uint.MaxValue;

    public uint difficultyStarsCount = 5;
    public bool available = true;

    /// <summary>The stage is open only inside this window.</summary>
    public GameEventKeyword? requiredGameEventKeyword;

    public GameChapter? chapter;
    public GameDifficulty? difficulty;
    public SceneField scene = new();

    /// <summary>Has no fighting, and is completed by watching its story.</summary>
    public bool isStorytellingStage;

    public BundleTemplateReferenceProxy storytellingObject = new();
    public string storytellingBlockName = "Dialog";
    public SceneField endSceneAfterStorytelling = new();
    public bool hasAfterwardStorytelling;

    /// <summary>The afterward story plays only while the control tutorial is on.</summary>
    public bool onlyAfterTutorial;

    public BundleTemplateReferenceProxy afterwardStorytellingObject = new();
    public string afterwardStorytellingBlockName = "Dialog";
    public GameMode gameMode;
    public GeneralMarketItem? revivalPurchase;

    /// <summary>Seconds.</summary>
    public float duration = 600;

    /// <summary>
    /// The fewest seconds of play that any win of it takes, however strong the party: what its flow makes every
    /// winner wait through. Worked out from the scene when content is built; the back end pays no quicker win.
    /// </summary>
    public float leastWinSeconds;

    public float enemyHealthMultiplier = 1;
    public float enemyDamageMultiplier = 1;
    public float enemyArmorMultiplier = 1;
    public float enemyResistanceMultiplier = 1;

    /// <summary>Indexed by the number of players less one, and read only for two or more.</summary>
    public float[] enemyHealthMultiplierForCoop = [1.3f, 1.65f, 2];

    /// <inheritdoc cref="enemyHealthMultiplierForCoop"/>
    public float[] enemyDamageMultiplierForCoop = [1.1f, 1.25f, 1.5f];

    public uint playerXpReward;
    public CurrencyAmount firstTimeCurrencyReward;
    public ConsumableItemAmount[] firstTimeConsumableReward = [];
    public GameItem[] firstTimeItemReward = [];
    public CurrencyAmount currencyReward;
    public ConsumableItemAmount[] consumableReward = [];
    public GameItem[] itemReward = [];
    public RangeInt randomRewardCount;
    public RandomReward[] randomRewards = [];
    public GameStageRewardDropList? rewardDropList;
    public GameStageChallengeSetup[] gameStageChallengeSetups = [];
    public CompleteGameStageChallengeExtraReward completeGameStageChallengeExtraReward = new();
    public RangeInt chestBoxCount;
    public float chestBoxAppearProbability = 0.25f;
    public RandomReward[] randomChestBoxRewards = [];

    /// <summary>Scales the reward for watching a video.</summary>
    public float extraRewardFactor = 1;

    public string[] progressionKeywords = [];
    public string[] missionConditionIdentifiers = [];
    public bool hasCustomPlayerSetup;
    public CustomPlayerSetup customPlayerSetup = new();

    /// <summary>Whether the signed-in player can enter it now.</summary>
    public bool IsAvailable() =>
        available
        && ProgressionState.IsGameStageUnlocked(this)
        && (requiredGameEventKeyword == null || requiredGameEventKeyword.IsAvailable(Clock.localNow));

    public GameStageData CreateData() => new(itemName, id)
    {
        gameChapterID = chapter.OrNull()?.id ?? NoID,
        gameDifficultyID = difficulty.OrNull()?.id ?? NoID,
        isStorytellingStage = isStorytellingStage,
        firstTimeCurrencyReward = firstTimeCurrencyReward,
        firstTimeConsumableReward = [.. firstTimeConsumableReward.ToData()],
        firstTimeItemReward = [.. firstTimeItemReward.ToIDs()],
        currencyReward = currencyReward,
        consumableReward = [.. consumableReward.ToData()],
        itemReward = [.. itemReward.ToIDs()],
        minRandomRewardCount = randomRewardCount.min,
        maxRandomRewardCount = randomRewardCount.max,
        gameStageChallengeSetups =
            [.. gameStageChallengeSetups.Where(setup => setup.gameStageChallenge != null)
                .Select(setup => setup.ToData())],
        completeGameStageChallengeExtraReward = completeGameStageChallengeExtraReward.ToData(),
        randomRewards = [.. randomRewards.ToData()],
        rewardDropList = rewardDropList.OrNull()?.ToData()
            ?? new() { fixedRewardDrops = [], probabilisticRewardDrops = [] },
        minChestBoxCount = chestBoxCount.min,
        maxChestBoxCount = chestBoxCount.max,
        chestBoxAppearProbability = chestBoxAppearProbability,
        extraRewardFactor = extraRewardFactor,
        randomChestBoxRewards = [.. randomChestBoxRewards.ToData()],
        progressionKeywords = progressionKeywords,
        missionConditionIdentifiers = missionConditionIdentifiers,
        playerXpReward = playerXpReward,
        hasCustomPlayerSetupData = hasCustomPlayerSetup,
        customPlayerSetupData = customPlayerSetup.ToData(),
    };
}
