namespace Thornwick;

/// <summary>Switches its entity off unless the player owns this character.</summary>
public sealed class EnableObjectByOwnedCharacter : Behaviour
{
    public CharacterItemProxy ownedCharacter = new();

    protected override void FirstTick() => entity.isActive =
        ownedCharacter.GetItem() is { } character
        && TwkNetworking.Inventory.items.Any(item => item.itemID == character.id);
}
