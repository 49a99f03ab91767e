/*
 * Takes a signed-in player through a stage, from entry to payout. PlayerProperties marks the stage
 * and its start time on the session, CompleteStage checks a claim against both and pays through
 * Pay, and later claims for challenges or the extra reward rest on what that payment left on the
 * session. Stories have no entry step, so CompleteStory judges them by time alone. Stored state
 * changes only within Apply, whereas the running, won and extra-reward marks live in the session.
 * Handlers refuse by throwing a Refusal, into which the solo ones turn a null from the two public
 * methods.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuUtility;

namespace Thornwick.Server;

public sealed partial class MasterServer
{
    /// <summary>The dungeon rule comes first in the list of game modes.</summary>
    const byte DungeonModeIndex = 0;

    /// <summary>
    /// Shared so that the entry StartSoloGame removes is the very one GameProperties wrote.
    /// </summary>
    const string ChestBoxCountKey = "-ChestBoxCount";

    /// <summary>Whether the stage is unlocked and open for this player.</summary>
    public bool CanPlay(Session session, uint stageID) => Consult(session).CanPlay(stageID);

    /// <summary>
    /// Rolls the chest boxes anew on each call: with a minimum of 1 and a maximum of 3, two trials
    /// are added to 1, giving 1 to 3. An unknown stage gets 0 instead of a failure.
    /// </summary>
    public Dictionary<string, object> GameProperties(uint stageID, int playerCount) => new()
    {
        ["-GameStageID"] = stageID,
        ["-PlayerCount"] = (uint)playerCount,
        ["-GameModeIndex"] = DungeonModeIndex,
        [ChestBoxCountKey] = design.FindStage(stageID) is { } stage ? dice.ChestBoxCount(stage) : 0u,
    };

    /// <summary>Sends a player into a stage. Null for an unknown stage, or a character that is not theirs.</summary>
    public Dictionary<string, object>? PlayerProperties(
        Session session, uint stageID, IReadOnlyDictionary<string, object> parameters)
    {
        // The pattern fails on null and on a storytelling stage alike. Whether the stage is open
        // to the player is not asked here; StartSoloGame asks CanPlay first.
        if (design.FindStage(stageID) is not { isStorytellingStage: false } stage) return null;

        try
        {
            var rules = Consult(session);
            // Needs both the stage's own setup and a client that asks for it; a missing or
            // non-boolean parameter counts as no.
            bool isLent = stage.hasCustomPlayerSetupData
                && parameters.GetValueOrDefault("-UseGameStageCustomPlayerSetup") is true;
            var (loadout, upgrades) = isLent
                ? rules.Outfit(stage.customPlayerSetupData)
                : rules.Outfit(parameters.GetValueOrDefault("-CharInvItemID") as uint?);
            var missions = rules.OpenMissions().ConvertAll(mission => mission.id);

            // Marked only after the rules have accepted the outfit, so a refused entry leaves the
            // previous run as it was. Clearing wonStageID ends the reporting of challenges for the
            // earlier win.
            session.runningStageID = stageID;
            session.wonStageID = null;
            session.runningStageSince = time.GetTimestamp();
            return new()
            {
                ["-UserID"] = session.userID,
                ["-PlayerGameData"] = loadout.ToBytes(),
                ["-CharacterUpgradeState"] = upgrades.ToBytes(),
                ["-PlayerGameMissionData"] = new PlayerGameMissionData { availableGameMissions = missions }.ToBytes(),
            };
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>
    /// Pays a player for the stage that they were sent into, once. Null when they are not in it, have left, or claim it
    /// sooner than it can be played.
    /// </summary>
    public CompleteGameStageResultData? CompleteStage(
        uint userID, uint stageID, float seconds, IReadOnlyDictionary<string, object> playerProperties)
    {
        if (!sessions.TryGetValue(userID, out var session))
        {
            // Without a session there is no connection to warn on, so this goes to the general
            // log.
            Log.Warning($"Refused player {userID}'s completion of stage {stageID}: they have left");
            return null;
        }

        // A null runningStageID differs from any stage, so this also stops a second claim for a
        // run already paid.
        if (session.runningStageID != stageID)
        {
            peer.Warn(session.connection,
                $"Refused player {userID}'s completion of stage {stageID}, which they are not playing");
            return null;
        }

        var played = time.GetElapsedTime(session.runningStageSince);
        // PlayerProperties marks a stage as running only after finding it in the design, so the
        // indexer has an entry for it.
        var shortest = limits.ShortestPlayOf(design.stages[stageID]);
        // The server's clock and the client's own figure must both reach the minimum. The negated
        // comparison also refuses NaN, which a plain "less than" would let through. The stage
        // stays running, so a later claim can still succeed.
        if (played < shortest || !(seconds >= shortest.TotalSeconds))
        {
            peer.Warn(session.connection, $"Refused player {userID}'s completion of stage {stageID} in {seconds} s, "
                + $"{played.TotalSeconds:0.00} s after it began by the server's clock");
            return null;
        }

        int openedChests = playerProperties.GetValueOrDefault("-OpenedChestBoxCount") as int? ?? 0;
        // Paid before the marks change: if Pay throws, the run is still open to be claimed.
        var result = Pay(session, design.stages[stageID].data, openedChests);
        (session.runningStageID, session.wonStageID) = (null, stageID);
        peer.Note(session.connection, $"Player {userID} completed stage {stageID} in {seconds:0} s, "
            + $"{played.TotalSeconds:0.0} s by the server's clock");
        return result;
    }

    void ServeStages()
    {
        Serve(TwkMasterServerMsgType.CreateDungeonGameData, StartSoloGame);
        Serve(TwkMasterServerMsgType.CompleteGameStage, CompleteSoloGame);
        Serve(TwkMasterServerMsgType.CompleteStorytellingStage, CompleteStory);
        Serve(TwkMasterServerMsgType.CompleteGameStageChallenge, CompleteChallenges);
        Serve(TwkMasterServerMsgType.GetExtraGameReward, ClaimExtraReward);
        // Ask goes through Apply, so even these questions load the stored state, claim automatic
        // missions and save.
        Ask(TwkMasterServerMsgType.GetGameChapterProgressions, (rules, _) => rules.ChapterProgress().Serialize);
        Ask(TwkMasterServerMsgType.GetGameStageProgressions,
            (rules, body) => rules.StageProgress(body.ReadVarUInt32()).Serialize);
        Ask(TwkMasterServerMsgType.GetGameStageCompleteRecords, (rules, body) =>
        {
            // Read while the rules are at work; the returned writer runs only after Apply has
            // saved.
            var records = rules.Completions(body.ReadVarUInt32());
            return buffer => buffer.Write(records);
        });
    }

    void StartSoloGame(Session session, Request request)
    {
        var wish = request.Read<CreateDungeonGameDataRequest>();
        Refusal.Unless(CanPlay(session, wish.gameStageID));

        // A solo game rolls its own chest boxes.
        var gameProperties = GameProperties(wish.gameStageID, 1);
        gameProperties.Remove(ChestBoxCountKey);
        request.Succeed(new CreateDungeonGameDataResult
        {
            nickname = session.nickname,
            playerProperties =
                PlayerProperties(session, wish.gameStageID, wish.playerParameters) ?? throw new Refusal(),
            gameProperties = gameProperties,
        });
    }

    /// <summary>
    /// The player comes from the session, never from the report.
    /// </summary>
    void CompleteSoloGame(Session session, Request request)
    {
        var report = request.Read<CompleteGameStageRequest>();
        var result = CompleteStage(session.userID, report.gameStageID, report.completeTime, report.playerProperties);
        request.Succeed(result ?? throw new Refusal());
    }

    void CompleteStory(Session session, Request request)
    {
        var stage = design.FindStage(request.Read<CompleteStorytellingStageRequest>().storytellingStageID);
        Refusal.Unless(stage is { isStorytellingStage: true } && CanPlay(session, stage.id));

        // The client tells nobody when a story begins, so it began at the earliest when the player signed in, or when
        // they last finished it.
        var told = time.GetElapsedTime(session.signedInSince);
        // The shorter of the two spans counts. Signed in 600 s ago but finished 0.2 s ago gives
        // 0.2 s, below the 0.5 s minimum, so it is refused.
        if (session.state.stages.TryGetValue(stage.id, out var last))
        {
            // The last completion is a stored date that outlives the session, so it is compared
            // with UTC time and not with a timestamp.
            var sinceLast = time.GetUtcNow().UtcDateTime - last.completeTime;
            if (sinceLast < told) told = sinceLast;
        }

        Refusal.Unless(told >= PlayLimits.shortestStory,
            $"story {stage.id} completed {told.TotalSeconds:0.00} s after it could have begun");
        peer.Note(session.connection,
            $"Player {session.userID} completed story {stage.id}, {told.TotalSeconds:0.0} s after it could begin");
        request.Succeed(Pay(session, stage, openedChests: 0));
    }

    void CompleteChallenges(Session session, Request request)
    {
        var report = request.Read<CompleteGameStageChallengeRequest>();
        // A null wonStageID equals no stage, so this refuses before any win. Stories never set it,
        // as CompleteStory calls Pay directly.
        Refusal.Unless(report.gameStageID == session.wonStageID,
            $"challenges of stage {report.gameStageID}, which they have not just won");
        var stage = design.stages[report.gameStageID].data;
        request.Succeed(Apply(session, rules => rules.CompleteChallenges(stage, report.gameStageChallengeIDs)));
    }

    void ClaimExtraReward(Session session, Request request)
    {
        // With nothing to claim, the throw leaves Apply before it saves. The reward is cleared
        // only after the commit, so a failed claim keeps it and a repeated one finds null.
        var reward = Apply(session, rules => rules.ClaimExtraReward(session.extraReward ?? throw new Refusal()));
        session.extraReward = null;
        request.Succeed(reward);
    }

    CompleteGameStageResultData Pay(Session session, GameStageData stage, int openedChests)
    {
        Goods? extra = null;
        // Must precede Apply, whose Adopt would otherwise push the new level at once. OnRequest
        // lifts the hold at the first request that the result page does not send.
        session.holdsLevelBack = true;
        var result = Apply(session, rules => rules.CompleteStage(stage, openedChests, out extra));
        // Replaces any unclaimed reward of an earlier stage, with null if this one offers none.
        session.extraReward = extra;
        return result;
    }
}
