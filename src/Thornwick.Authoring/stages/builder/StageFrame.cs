/*
 * Supplies the root entities that a fighting stage's main scene starts with, and registers the
 * game rule that goes with them. The constructor does the registering; Roots then assembles the
 * entities from other content modules, and StageBuilder.Build puts them ahead of the flow, the
 * stage's own roots and its scenery. Networked stands apart from both: it is static, and the
 * fight, flow and counter builders use it too for their own network objects.
 */
using ZuGameClient;

namespace Thornwick.Authoring;

/// <summary>What all fighting stages have in common: the rule, the managers, the hero's camera and the HUD.</summary>
public sealed class StageFrame : IContentModule
{
    readonly ContentSet content;

    public StageFrame(ContentSet content)
    {
        this.content = content;
        var rule = content.Bundle("gamerule").Add("Dungeon Rule", new DungeonRule());
        // Added on construction and not in Roots, so calling Roots again on the same instance adds
        // no second entry.
        content.Singleton<GameModeSettings>().m_gameModeSettings.Add(new() { m_gameRule = rule });
        content.Use<NetworkAssets>().CheckUse<UnitSpawner>(spawner => spawner.assetID);
    }

    /// <summary>
    /// A static network object. It sleeps until the room has been joined, and so does all that it holds.
    /// </summary>
    public static Entity Networked(string name, params ReadOnlySpan<Component> components) =>
        new Entity(name).With(new NetworkObject()).With(components);

    public Entity[] Roots(IEnumerable<Entity> hudExtras)
    {
        var (scenes, failures) = (content.Use<GameScenes>(), content.Use<DisconnectScenes>());
        // Kept in a local because the same entities are searched for the camera and then returned;
        // the avoider below must hold the very camera that ends up in the scene.
        var rig = content.Use<PlayerRig>().Roots();
        // Roots without a camera give null, which OfType drops; if none has one, First throws and
        // the stage is not built.
        var eye = rig.Select(root => root.FindInChildren<Camera>()).OfType<Camera>().First().entity;
        return
        [
            new Entity("Room").With(
                new JoinGameHandler(),
                new SoloGameMotor(),
                new TwkRoomConnector { connectionFailedScene = failures.roomUnreachable },
                new TwkDisconnectHandler
                {
                    masterServerDisconnectScene = failures.serverLost,
                    gameServerDisconnectScene = failures.roomLost,
                },
                new TwkNetworkAssetPool(),
                new GameResourcesPreloader()),
            new Entity("Managers").With(
                new GameRuleBasedSpawnPointManager(),
                new SceneObjectManager(),
                new GameStageChallengeManager(),
                new MissionProgressionManager(),
                new MobManager(),
                new CutsceneAvoider { avoidingObjects = [eye] }),
            Networked("Game", new GameManager
            {
                endGameScene = scenes.mainMenu,
                giveUpScene = scenes.mainMenu,
                disconnectScene = failures.roomLost,
            }),
            Networked("Checkpoints", new CheckPointManager()),
            Networked("Chest Boxes", new GameChestBoxManager()),
            Networked("Cut-scenes", new CutsceneManager()),
            Networked("Flow Music", new GameFlowBGMPlayer()),
            content.Use<CombatManagers>().Create(),
            content.Use<SceneAudio>().Managers(),
            .. rig,
            content.Use<Hud>().Canvas(hudExtras),
            content.Use<CameraEffects>().Faders(),
            content.Use<SceneOverlays>().Canvas(),
        ];
    }
}
