using Thornwick.Data;
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>Works out a hero's attributes from its creation data, so that every peer has the same numbers.</summary>
public sealed class PlayerCharacterAttributeProvider : NetworkBehaviour, ICharacterAttributeProvider
{
    CharacterItem characterItem = null!;
    CharacterAttribute characterAttribute = null!;

    public PlayerGameData playerGameData { get; set; }
    public CharacterUpgradeState? characterUpgradeState { get; set; }

    public CharacterItem GetCharacterItem() => characterItem;

    public CharacterAttribute GetCharacterAttribute() => characterAttribute;

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        try
        {
            Read(networkObject.instantiationData);
        }
        catch (Exception exception)
        {
            // The data is another peer's, and may be anything, down to upgrades that the graph cannot apply: a hero
            // without numbers is not shown at all.
            Log.Error($"{entity.name} came with creation data that does not read: {exception.Message}");
            entity.DestroyNow();
        }
    }

    void Read(object[]? data)
    {
        if (data is not [byte[] loadout, byte[] upgrades, ..])
            throw new InvalidDataException("A hero was created without a loadout and upgrades");

        playerGameData = loadout.FromBytes<PlayerGameData>();
        characterUpgradeState = upgrades.FromBytes<CharacterUpgradeState>();
        uint itemID = playerGameData.characterInventoryItem.itemID;
        if (GameItemDatabase.instance.GetItemByID<CharacterItem>(itemID) is not { characterAttribute: { } basis } item)
            throw new InvalidDataException($"No character has the id {itemID}");

        characterItem = item;
        characterAttribute = basis.characterAttribute.CreateCharacterAttribute(playerGameData);
        if (item.characterUpgradeGraph != null && characterUpgradeState != null)
            characterAttribute.Upgrade(item.characterUpgradeGraph, characterUpgradeState);
    }
}
