/*
 * Guards the progression requests before they reach progressionModule. Each method chains its
 * conditions with &&, so the first one that fails ends the call with false, no message is sent and
 * the callback is not invoked. When they all pass, the result is whatever the module returned.
 * Callers that wait for the callback must therefore check the return value first.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick;

public static partial class TwkNetworking
{
    public static partial class Progression
    {
        /// <summary>
        /// The null check must come before gameChapter.id is read.
        /// </summary>
        public static bool GetGameStageCompleteRecords(
            GameChapter? gameChapter, Action<bool, List<GameStageCompleteRecord>?>? callback) =>
            isSignedIn && gameChapter != null
            && progressionModule.GetGameStageCompleteRecords(gameChapter.id, callback);

        /// <summary>
        /// Accepts only storytelling stages, while CompleteGameStage accepts only the others, so a
        /// given stage can pass through just one of the two.
        /// </summary>
        public static bool CompleteStorytellingStage(
            GameStage? storytellingStage, float completeTime, Action<bool, CompleteGameStageResultData>? callback) =>
            isSignedIn && storytellingStage != null && storytellingStage.isStorytellingStage
            && progressionModule.CompleteStorytellingStage(storytellingStage.id, completeTime, callback);

        /// <summary>
        /// Null properties are refused because the module builds a new collection from them; an
        /// empty dictionary passes.
        /// </summary>
        public static bool CompleteGameStage(
            GameStage? gameStage, float completeTime, IDictionary<string, object>? playerProperties,
            Action<bool, CompleteGameStageResultData>? callback) =>
            isSignedIn && playerProperties != null && gameStage != null && !gameStage.isStorytellingStage
            && progressionModule.CompleteGameStage(gameStage.id, completeTime, playerProperties, callback);

        /// <summary>
        /// Only null is refused here; an empty list is still sent.
        /// </summary>
        public static bool ProgressGameMission(List<GameMissionProgression>? progressions, Action<bool>? callback) =>
            isSignedIn && progressions != null && progressionModule.ProgressGameMission(progressions, callback);

        /// <summary>
        /// Wraps the single progression in a list of one, and leaves the sign-in check to
        /// ProgressGameMission.
        /// </summary>
        public static bool ProgressionGameMission(GameMissionProgression progression, Action<bool>? callback) =>
            ProgressGameMission([progression], callback);

        public static bool GetAvailableGameMissionsAndStates(Action<bool, AvailableGameMissionsAndStates>? callback) =>
            isSignedIn && progressionModule.GetAvailableGameMissionsAndStates(callback);

        /// <summary>
        /// A null list is not refused, unlike in ProgressGameMission, but goes on to the module.
        /// </summary>
        public static bool GetGameMissionReward(
            List<uint>? gameMissionIDs, Action<bool, GameMissionReward>? callback) =>
            isSignedIn && progressionModule.GetGameMissionReward(gameMissionIDs, callback);

        public static bool GetAllGameMissionRewards(Action<bool, GameMissionReward>? callback) =>
            isSignedIn && progressionModule.GetAllGameMissionRewards(callback);

        public static bool GetExtraGameReward(Action<bool, Reward>? callback) =>
            isSignedIn && progressionModule.GetExtraGameReward(callback);

        public static bool GetGameChapterProgressions(Action<bool, GameChapterProgressions>? callback) =>
            isSignedIn && progressionModule.GetGameChapterProgressions(callback);

        /// <summary>
        /// Takes the chapter's id rather than a GameChapter, so there is no null to check.
        /// </summary>
        public static bool GetGameStageProgressions(
            uint gameChapterID, Action<bool, GameStageProgressions>? callback) =>
            isSignedIn && progressionModule.GetGameStageProgressions(gameChapterID, callback);

        /// <summary>
        /// The challenge list may be null, since the module replaces it with an empty one.
        /// </summary>
        public static bool CompleteGameStageChallenge(
            uint gameStageID, List<uint>? gameStageChallengeIDs,
            Action<bool, CompleteGameStageChallengeResult>? callback) =>
            isSignedIn && progressionModule.CompleteGameStageChallenge(gameStageID, gameStageChallengeIDs, callback);

        public static bool CreateDungeonGameData(
            uint gameStageID, Dictionary<string, object> playerParameters,
            Action<bool, CreateDungeonGameDataResult>? callback) =>
            isSignedIn && progressionModule.CreateDungeonGameData(gameStageID, playerParameters, callback);

        public static bool CompleteGameTutorial(uint gameTutorialID, Action<bool>? callback) =>
            isSignedIn && progressionModule.CompleteGameTutorial(gameTutorialID, callback);
    }
}
