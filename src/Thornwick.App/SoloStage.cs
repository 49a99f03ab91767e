using Thornwick.Data;
using ZuGameClient;
using ZuUtility;

namespace Thornwick.App;

/// <summary>Starts a solo game in a stage straight from wherever the game is, without the menus.</summary>
public static class SoloStage
{
    /// <summary>Playing begins once <see cref="isPlaying"/>: the hero stands at the spawn point.</summary>
    public static void Enter(GameStage stage, PlayerGameData loadout)
    {
        GameManager.instance.OrNull()?.Disconnect(disableDisconnectHandler: true);
        TwkGameContext.isSoloGame = true;
        TwkGameContext.soloGameProperties =
            new() { [RoomKeys.GameStageID] = stage.id, [RoomKeys.GameModeIndex] = (byte)0 };
        TwkGameContext.soloGamePlayerProperties = new() { [RoomKeys.PlayerGameData] = loadout.ToBytes() };
        SceneLoadingManager.LoadScene(stage.scene.scenePath, manuallyCompleteLoading: true);
    }

    public static bool isPlaying => !TwkGameContext.isSoloGame && Player.mine != null
        && GameManager.instance.OrNull()?.gameState == GameState.Playing;

    /// <summary>A loadout of a hero with its default weapon and no cards.</summary>
    public static PlayerGameData Loadout(CharacterItem character) => new()
    {
        characterInventoryItem = new() { id = character.id, itemID = character.id, itemType = InventoryItemType.General },
    };
}
