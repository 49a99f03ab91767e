namespace Thornwick;

/// <summary>Switches its entity off unless the local player plays this character.</summary>
public sealed class EnableObjectByCharacter : Behaviour
{
    public CharacterItemProxy character = new();

    protected override void FirstTick() =>
        entity.isActive = Player.myCharacterItem != null && Player.myCharacterItem == character.GetItem();
}
