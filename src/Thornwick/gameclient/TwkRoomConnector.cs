using ZuGameClient;
using ZuGameRoomClient;
using ZuGameRoomUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// Finds the scene from the room's stage, loads it behind the loading screen, and brings the chosen character.
/// </summary>
public class TwkRoomConnector : GameRoomConnector
{
    protected override void OnModifyConfig(UdpConfig config) =>
        BasicSettings.instance.gameServerNetConfig.ApplyTo(config);

    protected override bool LoadSceneOnLocalPlayerRegistered() => !TwkGameContext.isSoloGame;

    protected override void LoadScene(string sceneName)
    {
        Log.Info($"TwkRoomConnector.LoadScene: {sceneName}");
        SceneLoadingManager.LoadScene(sceneName, manuallyCompleteLoading: true);
    }

    // Nothing in the failure scene would complete a manual load, and the loading screen would hide it for good.
    protected override void OnFailedToConnect()
    {
        if (connectionFailedScene.scenePath != "") SceneLoadingManager.LoadScene(connectionFailedScene.scenePath);
    }

    protected override string GetTargetSceneName(GameRoomAccess access) => GetTargetSceneName(access.roomProperties);

    protected override string GetTargetSceneName(GameRoomAccess? access, IDictionary<string, object> gameProperties) =>
        GetTargetSceneName(gameProperties);

    protected override void RegisterPlayer(GameRoomAccess access)
    {
        // As the base registers, an empty nickname included, with the chosen character beside it.
        var parameters = new Dictionary<string, object>
        {
            [GameNetworking.NicknameKey] = "",
            [GameNetworking.AccessTokenKey] = access.accessToken,
        };
        if (TwkGameContext.characterInventoryItemID is { } id) parameters[RoomKeys.CharacterInventoryItemID] = id;
        GameNetworking.RegisterPlayer(parameters);
    }

    protected override void OnFailedToRegisterLocalPlayer(string reason)
    {
        base.OnFailedToRegisterLocalPlayer(reason);

        // In the menu nothing else watches the game server.
        if (TwkDisconnectHandler.instance == null) OnFailedToConnect();
    }

    /// <summary>The scene of the stage that the properties name, else their scene.</summary>
    protected virtual string GetTargetSceneName(IDictionary<string, object> properties)
    {
        uint stageID = properties.GetValue(RoomKeys.GameStageID, RoomKeys.NoStage);
        var stage = stageID == RoomKeys.NoStage ? null : GameStageDatabase.instance.GetGameStage(stageID);
        return stage != null ? stage.scene.scenePath : SceneNamedIn(properties);
    }
}
