namespace Thornwick;

/// <summary>Dresses a cut-scene's actor in the local player's costumes.</summary>
public sealed class CutsceneCostumeManager : Behaviour
{
    protected override void FirstTick()
    {
        if (Player.myCharacterItem != null)
            FindInChildren<CostumeManager>()?.EquipCostumes(Player.myCharacterItem, Player.myPlayerGameData, false);
    }
}
