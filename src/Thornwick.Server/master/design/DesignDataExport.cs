/*
 * Converts the loaded asset databases into the plain records of DesignData. From has the content
 * load them, then reads each through Items or Loaded, while the small converters below reduce
 * assets to ids, costs and Goods. Ids must be unique within each kind, since ToDictionary throws
 * on a duplicate.
 */
using AssetBundles;
using Thornwick.Data;

namespace Thornwick.Server;

/// <summary>
/// Reads the design data from the very bundles that clients download, so that both agree on every id.
/// </summary>
public static class DesignDataExport
{
    /// <summary>A database that the content lacks counts as empty.</summary>
    public static DesignData From(ServedContent content)
    {
        // Has to come before the Items and Loaded calls, which look at singletons and take one
        // that is not instantiated as empty.
        content.LoadDesignData();
        var settings = content.Load<BasicSettings>(BasicSettings.assetBundleName, BasicSettings.assetName);
        // Only offers, stages and unlocks are filtered by availability, so FindStage gives null
        // for an unavailable stage. OfType drops progression items whose data is null or of
        // another kind.
        return new DesignData
        {
            version = settings?.commonSettings.masterServerVersion ?? "",
            items =
                Items<GameItemDatabase, GameItem>().ToDictionary(item => item.id, item => item.CreateGameItemData()),
            upgradeGraphs = Items<GameItemDatabase, CharacterItem>().ToDictionary(item => item.id, NodesOf),
            offers = Items<MarketDatabase, GeneralMarketItem>().Where(offer => offer.available)
                .ToDictionary(offer => offer.id, offer => (GeneralMarketItemData)offer.CreateItemData()),
            prizePools = Items<PrizePoolDatabase, PrizePool>()
                .ToDictionary(pool => pool.id, pool => (PrizePoolData)pool.ToData()),
            stages = Items<GameStageDatabase, GameStage>().Where(stage => stage.available)
                .ToDictionary(stage => stage.id,
                    stage => new StageDesign(
                        stage.CreateData(), stage.requiredGameEventKeyword?.id, stage.duration, stage.leastWinSeconds)),
            unlocks =
                [.. Items<ProgressionDatabase, GameProgression>().Where(unlock => unlock.available).Select(UnlockOf)],
            progression = Items<ProgressionDatabase, ProgressionDataItem>().Select(item => item.CreateData())
                .OfType<ProgressionData>().ToDictionary(data => data.id),
            dailyRewardCycles = [.. (Loaded<DailyRewardsDocument>()?.dailyRewardCycles ?? []).Select(DaysOf)],
            countedInPlay = CountedInPlay(),
            levelRewards =
            [
                .. (Loaded<LevelRewardsDocument>()?.levelRewards ?? [])
                    .Select(reward => GoodsOf(reward.currencyAmount, reward.consumableAmount, reward.items)),
            ],
        };
    }

    /// <summary>Damage, and the deeds that count as enemies fall.</summary>
    static Dictionary<int, uint> CountedInPlay()
    {
        // Several attributes may name the same condition, and without Distinct the repeated key
        // would throw.
        var counted = Items<CharacterAttributeDatabase, CharacterAttributeItem>()
            .SelectMany(item => item.characterAttribute.missionConditionIdentifiersOnKilledByPlayer
                .progressMissionBasedOnDifficultyList)
            .SelectMany(entry => entry.missionConditionIdentifiers)
            .Distinct()
            .ToDictionary(condition => condition.StringHashCode(), _ => PlayLimits.MostKillsPerStage);
        // Assigned by indexer, so damage gets its own limit even if the list above already held
        // that condition.
        counted[PlayLimits.DamageCondition.StringHashCode()] = PlayLimits.MostDamagePerStage;
        return counted;
    }

    /// <summary>
    /// Checks isInstantiated first, so that instance is not touched for an absent asset.
    /// </summary>
    static T? Loaded<T>() where T : BundleSingletonAsset<T> =>
        BundleSingletonAsset<T>.isInstantiated ? BundleSingletonAsset<T>.instance : null;

    /// <summary>
    /// TItem narrows the database T: GameItemDatabase is read once for every GameItem and once for
    /// CharacterItem alone.
    /// </summary>
    static IReadOnlyList<TItem> Items<T, TItem>() where T : ItemSystem.ItemDatabaseBase<T> =>
        Loaded<T>()?.GetItemsOfType<TItem>() ?? [];

    /// <summary>
    /// Stage ids are taken over unfiltered, so one may have no entry in DesignData.stages.
    /// </summary>
    static StageUnlock UnlockOf(GameProgression unlock) =>
        new(unlock.requiredProgressionKeywords, [.. unlock.unlockedGameStages.Select(stage => stage.id)]);

    /// <summary>
    /// Order matters, as DailyReward counts by position: after a first cycle of 7 days, day 8 has
    /// index 7, less 7 is 0, the next cycle's first entry.
    /// </summary>
    static Goods[] DaysOf(DailyRewardCycle cycle) =>
        [.. cycle.dailyRewards.Select(day => GoodsOf(day.currencyAmount, day.consumableAmount, day.items))];

    /// <summary>
    /// A character without a graph still gets an entry, with no nodes. Node costs never include
    /// items, hence the empty list.
    /// </summary>
    static UpgradeNode[] NodesOf(CharacterItem character) => character.characterUpgradeGraph is not { } graph ? [] :
    [
        .. graph.GetCharacterUpgradeNodes().Select(node => new UpgradeNode(
            node.uniqueIdentifier,
            [.. graph.GetParentList(node.uniqueIdentifier)],
            GoodsOf(node.currencyCost, node.consumableItemCost, []),
            node.progressionKeywords,
            node.missionConditionIdentifiers)),
    ];

    /// <summary>
    /// Items shrink to their ids, to be looked up in DesignData.items.
    /// </summary>
    static Goods GoodsOf(CurrencyAmount currency, IEnumerable<ConsumableItemAmount> consumables, GameItem[] items) =>
        new(currency, [.. consumables.Select(amount => amount.ToData())], [.. items.Select(item => item.id)]);
}
