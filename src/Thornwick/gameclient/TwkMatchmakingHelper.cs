/*
 * Checks the connection, builds the properties and hands the request to Matchmaking, or to
 * TwkNetworking.Progression for a solo game. The player's choice is also left in TwkGameContext,
 * where TwkRoomConnector reads it: starting or joining a lobby match writes it before sending,
 * through ChooseForRoom, and a solo start only once the game data has been created.
 * StageAndVersion builds the part that starting and searching share, so both use the same keys.
 */
using ZuMatchmakingClient;

namespace Thornwick;

/// <summary>Starts stages, alone or through a lobby. On false nothing was sent, and the callback never runs.</summary>
public static class TwkMatchmakingHelper
{
    public const string DungeonMatching = "DungeonMatching";

    public static bool StartDungeonMatching(
        uint gameStageID, bool quickMatching, uint? characterInventoryItemID, GeneralSuccessCallback? callback)
    {
        if (!TwkNetworking.isConnected) return false;

        // Comes after the connection check, so a call without a connection leaves TwkGameContext
        // as it was.
        var properties = ChooseForRoom(gameStageID, characterInventoryItemID);
        return Matchmaking.StartMatching(withTeam: false, DungeonMatching, !quickMatching, null, properties, callback);
    }

    /// <summary>
    /// Sends no stage, only the protocol version and the character, each when there is one.
    /// </summary>
    public static bool JoinDungeonMatchingRoom(
        uint matchingRoomID, uint? characterInventoryItemID, GeneralSuccessCallback? callback) =>
        TwkNetworking.isConnected
        && Matchmaking.JoinMatchingRoom(matchingRoomID, ChooseForRoom(null, characterInventoryItemID), callback);

    public static bool FindDungeonMatchingRoom(FindMatchingRoomsCallback? callback) =>
        FindDungeonMatchingRoom(RoomKeys.NoStage, callback);

    public static bool FindDungeonMatchingRoom(uint gameStageID, FindMatchingRoomsCallback? callback)
    {
        if (!TwkNetworking.isConnected) return false;

        // NoStage becomes null, which leaves the stage key out, so the filter then holds the
        // protocol version at most.
        var filter = StageAndVersion(gameStageID == RoomKeys.NoStage ? null : gameStageID);
        return Matchmaking.FindMatchingRooms(DungeonMatching, filter, callback);
    }

    public static bool SetMatchingRoomCharacter(uint characterInventoryItemID, GeneralSuccessCallback? callback) =>
        TwkNetworking.isConnected && Matchmaking.isCurrentlyMatching && Matchmaking.SetMatchingRoomMemberProperty(
            new() { [RoomKeys.CharacterInventoryItemID] = characterInventoryItemID }, callback);

    public static bool StartDungeonSoloGame(
        uint gameStageID, uint? characterInventoryItemID, Action<bool>? callback,
        bool loadGameStageScene, bool useGameStageCustomPlayerSetup)
    {
        // The stage is looked up before the request, so that an unknown id returns false here and
        // the reply can use the stage's scene without another check.
        if (!TwkNetworking.isConnected || GameStageDatabase.instance.GetGameStage(gameStageID) is not { } stage)
            return false;

        Dictionary<string, object> parameters = [];
        if (characterInventoryItemID is { } id) parameters[RoomKeys.CharacterInventoryItemID] = id;
        if (useGameStageCustomPlayerSetup) parameters[RoomKeys.UseGameStageCustomPlayerSetup] = true;
        return TwkNetworking.Progression.CreateDungeonGameData(gameStageID, parameters, (success, game) =>
        {
            if (success)
            {
                // Stored before the scene load, because TwkRoomConnector reads the solo mark and
                // the character from the context. A failed request leaves the context untouched.
                TwkGameContext.isSoloGame = true;
                TwkGameContext.characterInventoryItemID = characterInventoryItemID;
                TwkGameContext.soloGamePlayerParamters = parameters;
                TwkGameContext.soloGameProperties = game.gameProperties;
                TwkGameContext.soloGamePlayerProperties = game.playerProperties;
                if (loadGameStageScene)
                    SceneLoadingManager.LoadScene(stage.scene.scenePath, manuallyCompleteLoading: true);
            }

            // Runs on failure too, and on success after the scene load has been requested.
            callback?.Invoke(success);
        });
    }

    static Dictionary<string, object> ChooseForRoom(uint? gameStageID, uint? characterInventoryItemID)
    {
        // Clears a solo mark left by an earlier start, with which TwkRoomConnector would answer
        // that the room's scene is not to be loaded.
        TwkGameContext.isSoloGame = false;
        TwkGameContext.characterInventoryItemID = characterInventoryItemID;
        var properties = StageAndVersion(gameStageID);
        if (characterInventoryItemID is { } id) properties[RoomKeys.CharacterInventoryItemID] = id;
        return properties;
    }

    /// <summary>In the order in which they are sent: the stage when there is one, then the version.</summary>
    static Dictionary<string, object> StageAndVersion(uint? gameStageID)
    {
        Dictionary<string, object> properties = [];
        if (gameStageID is { } stage) properties[RoomKeys.GameStageID] = stage;
        if (BasicSettings.instance.commonSettings.gameProtocolVersion is { Length: > 0 } version)
            properties[RoomKeys.ProtocolVersion] = version;
        return properties;
    }
}
