using Thornwick.Data;
using ZuEngine.Story;
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>A cut-scene of which each character has a version; the local player's is spawned here.</summary>
public sealed class CharacterBasedCutscene : CutsceneBase
{
    /// <summary>The key of the character's version; while empty, the cut-scene's own identifier.</summary>
    public string characterBasedCutsceneIdentifier = "";

    protected override Entity? GetDirectorTemplate() => (FindRoomCharacter() ?? Player.myCharacterItem)?
        .GetDirectorTemplate(characterBasedCutsceneIdentifier == "" ? identifier : characterBasedCutsceneIdentifier);

    protected override Director? SpawnDirector() => GetDirectorTemplate() is { } template
        ? Template.Spawn(template, transform.position, transform.rotation).FindInChildren<Director>()
        : null;

    protected override void DespawnDirector(Director director) => director.transform.root.entity.Destroy();

    static CharacterItem? FindRoomCharacter() =>
        // Any peer can write the property, and the spawned character is there to fall back on.
        GameNetworking.isReady
            && GameNetworking.localPlayer!.properties.TryGetValue(RoomKeys.PlayerGameData, out object? bytes)
            && bytes.TryReadRecord("The local loadout", out PlayerGameData loadout)
            ? GameItemDatabase.instance.GetItemByID<CharacterItem>(loadout.characterInventoryItem.itemID)
            : null;
}
