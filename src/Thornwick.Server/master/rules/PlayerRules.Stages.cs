/*
 * Decides which stages may be played and pays for winning them and for their challenges.
 * CompleteStage pays the loot and hands back a further share, which the caller keeps and passes to
 * ClaimExtraReward once the video is watched. Completing a stage also grants keywords, counts
 * towards missions and widens what the game may report. Challenges are recorded one by one, so
 * what is still unmet follows from the stored records. The progress methods only read.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

sealed partial class PlayerRules
{
    /// <summary>A stage that lends its own loadout needs nothing to unlock it.</summary>
    public bool CanPlay(uint stageID) =>
        design.stages.TryGetValue(stageID, out var stage)
        && (stage.windowID is not { } window || design.OpeningOf(window, localNow) != null)
        && (stage.data.hasCustomPlayerSetupData
            || design.unlocks.Exists(unlock => unlock.stageIDs.Contains(stageID) && HasKeywords(unlock.keywords)));

    /// <param name="extra">A share of the loot, on offer for watching a video.</param>
    public CompleteGameStageResultData CompleteStage(GameStageData stage, int openedChests, out Goods extra)
    {
        // The old count is read before the record is replaced; with no earlier record it is 0, so
        // the first win gives 1.
        var record = state.stages[stage.id] = new GameStageCompleteRecord
        {
            gameStageID = stage.id,
            completeCount = state.stages.GetValueOrDefault(stage.id).completeCount + 1,
            completeTime = utcNow,
        };
        var loot = dice.StageLoot(stage)
            + dice.Rewards(stage.randomChestBoxRewards, Math.Clamp(openedChests, 0, stage.maxChestBoxCount));
        // Taken before the first-time reward is added, so that reward is not part of the video's
        // share.
        extra = loot.Times(stage.extraRewardFactor);
        if (record.completeCount == 1)
            loot += new Goods(
                stage.firstTimeCurrencyReward, stage.firstTimeConsumableReward, stage.firstTimeItemReward);

        Achieve(stage.progressionKeywords, stage.missionConditionIdentifiers);
        // The allowance for reports is added per win; storytelling stages give none.
        if (!stage.isStorytellingStage) AllowReports(design.countedInPlay);
        // Goods for new levels go straight to the player and do not appear in gameReward.
        GiveXp(stage.playerXpReward);
        return new CompleteGameStageResultData
        {
            gameReward = Give(loot),
            extraGameReward = new Reward { currencyGain = extra.currency, consumableGain = Totals(extra.consumables) },
            playerXpReward = stage.playerXpReward,
            completeRecord = record,
        };
    }

    /// <summary>The share of a stage's loot that a video pays.</summary>
    public Reward ClaimExtraReward(Goods extra)
    {
        // Keeps no record of the payment, so calling it only once for a win is up to the caller.
        AllowVideoReports(PlayLimits.stageVideoConditions);
        return Give(extra);
    }

    /// <summary>Each challenge pays once, and so does having met them all.</summary>
    public CompleteGameStageChallengeResult CompleteChallenges(GameStageData stage, List<uint> metIDs)
    {
        var setups = stage.gameStageChallengeSetups;
        // One id that is not among the stage's challenges refuses the whole request.
        Refusal.Unless(metIDs.TrueForAll(id => setups.Any(setup => setup.gameStageChallengeID == id)));

        // A list of its own, so the records added below do not show up in the result's
        // lastCompleteRecords.
        var earlier = ChallengesOf(stage);
        var unmet = Array.FindAll(
            setups, setup => !earlier.Exists(met => met.gameStageChallengeID == setup.gameStageChallengeID));
        // Filters the setups and not the sent ids, so an id sent twice pays once, and one met
        // earlier pays nothing.
        var newlyMet = Array.FindAll(unmet, setup => metIDs.Contains(setup.gameStageChallengeID));
        var goods = Goods.Sum(
            newlyMet.Select(setup => new Goods(setup.currencyReward, setup.consumableReward, setup.itemReward)));
        // The bonus falls due when this request meets all that was left: of 3 challenges with 1
        // met earlier, meeting the other 2 pays it. Later both lengths are 0, and the first test
        // keeps it from being paid again.
        if (newlyMet.Length > 0 && newlyMet.Length == unmet.Length)
        {
            var bonus = stage.completeGameStageChallengeExtraReward;
            goods += new Goods(bonus.currencyReward, bonus.consumableReward, bonus.itemReward);
        }

        List<uint> newIDs = [.. newlyMet.Select(setup => setup.gameStageChallengeID)];
        foreach (uint id in newIDs)
            state.challenges.Add(new() { gameStageID = stage.id, gameStageChallengeID = id, completeTime = utcNow });
        return new CompleteGameStageChallengeResult
        {
            challengeIDs = newIDs,
            reward = Give(goods),
            lastCompleteRecords = earlier,
        };
    }

    /// <summary>
    /// A record whose stage is not found in the design compares as null and is left out.
    /// </summary>
    public List<GameStageCompleteRecord> Completions(uint chapterID) =>
        [.. state.stages.Values.Where(record => design.FindStage(record.gameStageID)?.gameChapterID == chapterID)];

    public GameStageProgressions StageProgress(uint chapterID) => new()
    {
        gameStageProgressions = Completions(chapterID).ConvertAll(record => new GameStageProgression
        {
            gameStageID = record.gameStageID,
            completeCount = record.completeCount,
            completeGameStageChallengeIDs =
                ChallengesOf(design.stages[record.gameStageID].data).ConvertAll(met => met.gameStageChallengeID),
        }),
    };

    public GameChapterProgressions ChapterProgress() => new()
    {
        gameChapterProgressions =
        [
            .. design.stages.Values
                .GroupBy(stage => (stage.data.gameChapterID, stage.data.gameDifficultyID))
                .Select(stages => new GameChapterProgression
                {
                    gameChapterID = stages.Key.gameChapterID,
                    gameDifficultyID = stages.Key.gameDifficultyID,
                    completeGameStageChallengeCount = (uint)stages.Sum(stage => ChallengesOf(stage.data).Count),
                }),
        ],
    };

    /// <summary>
    /// Returns a new list, which later additions to the state do not change.
    /// </summary>
    List<GameStageChallengeCompleteRecord> ChallengesOf(GameStageData stage) =>
        state.challenges.FindAll(met => met.gameStageID == stage.id);
}
