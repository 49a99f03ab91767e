/*
 * Turns each progression request into one message with a type, an optional body writer and a
 * callback. Fetch serves requests whose reply carries data, Submit those that report only success,
 * and the bool they return is handed straight back. Nothing here checks for a login;
 * TwkNetworking.Progression does that before it calls in. In the other direction, OnClientStarted
 * registers a handler that turns the server's keyword messages into onProgressionKeywordsUpdate.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;
using ZuMasterServerClientModules;
using ZuUtility;

namespace Thornwick;

/// <summary>Speaks the part of the protocol about stages, missions, tutorials and keywords.</summary>
public sealed class ProgressionModule : ClientModule
{
    /// <summary>
    /// Null until OnClientStarted has run, which is why userID has a fallback.
    /// </summary>
    AuthModule? authModule;

    /// <summary>
    /// TwkNetworking.Progression listens here to merge the changes into the keywords it holds.
    /// </summary>
    public event OnProgressionKeywordsUpdateDelegate? onProgressionKeywordsUpdate;

    /// <summary>
    /// Read afresh for each request, so it follows the current user; before the client has started
    /// it gives 0.
    /// </summary>
    uint userID => authModule?.currentUser.userID ?? 0;

    /// <summary>
    /// The reply is a bare list rather than one serializable object, so the reader is passed
    /// explicitly.
    /// </summary>
    public bool GetGameStageCompleteRecords(
        uint gameChapterID, Action<bool, List<GameStageCompleteRecord>?>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetGameStageCompleteRecords,
            new GetGameStageCompleteRecordsRequest { gameChapterID = gameChapterID }.Serialize,
            NetBufferEx.ReadNetSerializableList<GameStageCompleteRecord>,
            callback);

    /// <summary>
    /// The null writer means that the request has no body; the reply is read as a plain list of
    /// 32-bit hash codes.
    /// </summary>
    public bool GetProgressionKeywordHashCodes(Action<bool, List<int>?>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetProgressionKeywordHashCodes, null, NetBufferEx.ReadInt32List, callback);

    /// <summary>
    /// The properties go into a new collection that belongs to the request. They must not be null
    /// here; the wrapper in TwkNetworking.Progression turns null away first.
    /// </summary>
    public bool CompleteGameStage(
        uint gameStageID, float completeTime, IDictionary<string, object> playerProperties,
        Action<bool, CompleteGameStageResultData>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.CompleteGameStage,
            new CompleteGameStageRequest
            {
                userID = userID,
                gameStageID = gameStageID,
                completeTime = completeTime,
                playerProperties = new(playerProperties),
            }.Serialize,
            callback);

    /// <summary>
    /// The whole batch travels in one message under one user id, and the answer is a single success
    /// flag for all of it.
    /// </summary>
    public bool ProgressGameMission(List<GameMissionProgression> progressions, Action<bool>? callback) =>
        this.Submit(
            TwkMasterServerMsgType.ProgressGameMission,
            new GameMissionProgressions { userID = userID, progressions = progressions }.Serialize,
            callback);

    public bool GetAvailableGameMissionsAndStates(Action<bool, AvailableGameMissionsAndStates>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetAvailableGameMissionsAndStates, null, callback);

    /// <summary>
    /// The ids are the entire body, and a null list is handed to the buffer's Write as it is.
    /// </summary>
    public bool GetGameMissionReward(List<uint>? gameMissionIDs, Action<bool, GameMissionReward>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetGameMissionReward, buffer => buffer.Write(gameMissionIDs), callback);

    public bool GetAllGameMissionRewards(Action<bool, GameMissionReward>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetAllGameMissionRewards, null, callback);

    public bool GetExtraGameReward(Action<bool, Reward>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetExtraGameReward, null, callback);

    /// <summary>
    /// A null challenge list is sent as an empty one, so the request holds a list in either case.
    /// </summary>
    public bool CompleteGameStageChallenge(
        uint gameStageID, List<uint>? gameStageChallengeIDs,
        Action<bool, CompleteGameStageChallengeResult>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.CompleteGameStageChallenge,
            new CompleteGameStageChallengeRequest
            {
                gameStageID = gameStageID,
                gameStageChallengeIDs = gameStageChallengeIDs ?? [],
            }.Serialize,
            callback);

    public bool GetGameChapterProgressions(Action<bool, GameChapterProgressions>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetGameChapterProgressions, null, callback);

    public bool GetGameStageProgressions(uint gameChapterID, Action<bool, GameStageProgressions>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetGameStageProgressions,
            new GetGameStageProgressionsRequest { gameChapterID = gameChapterID }.Serialize,
            callback);

    /// <summary>
    /// Unlike CompleteGameStage, this puts the caller's own dictionary in the request and sends no
    /// user id.
    /// </summary>
    public bool CreateDungeonGameData(
        uint gameStageID, Dictionary<string, object> playerParameters,
        Action<bool, CreateDungeonGameDataResult>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.CreateDungeonGameData,
            new CreateDungeonGameDataRequest
            {
                gameStageID = gameStageID,
                playerParameters = playerParameters,
            }.Serialize,
            callback);

    /// <summary>
    /// The body is only the id, written with WriteVarUInt32, so the receiving side must read it in
    /// the same encoding.
    /// </summary>
    public bool CompleteGameTutorial(uint gameTutorialID, Action<bool>? callback) =>
        this.Submit(
            TwkMasterServerMsgType.CompleteGameTutorial,
            buffer => buffer.WriteVarUInt32(gameTutorialID),
            callback);

    /// <summary>
    /// Gives the same result type as CompleteGameStage, but has its own message type and carries no
    /// player properties.
    /// </summary>
    public bool CompleteStorytellingStage(
        uint storytellingStageID, float completeTime, Action<bool, CompleteGameStageResultData>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.CompleteStorytellingStage,
            new CompleteStorytellingStageRequest
            {
                userID = userID,
                storytellingStageID = storytellingStageID,
                completeTime = completeTime,
            }.Serialize,
            callback);

    protected override void OnClientStarted(Client client)
    {
        // Fetched once at the start, so requests built after this point carry the real user id.
        authModule = client.GetModule<AuthModule>();
        client.RegisterHandler(TwkClientMsgType.OnProgressionKeywordsUpdate, (_, message) =>
        {
            // One message holds both lists, so listeners get additions and removals together in a
            // single event.
            var update = message.ReadNetSerializable<ProgressionKeywordsUpdateMessage>();
            onProgressionKeywordsUpdate?.Invoke(
                update.addedProgressionKeywordHashCodes, update.removedProgressionKeywordHashCodes);
        });
    }
}

/// <summary>
/// Both parameters have the same type, so swapping them would still compile; added comes first
/// wherever the event is raised or handled.
/// </summary>
public delegate void OnProgressionKeywordsUpdateDelegate(IReadOnlyList<int> added, IReadOnlyList<int> removed);
