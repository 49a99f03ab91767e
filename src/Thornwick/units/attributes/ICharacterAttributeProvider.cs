namespace Thornwick;

/// <summary>The component that builds a character's attributes and keeps them.</summary>
public interface ICharacterAttributeProvider
{
    /// <summary>Null until the network object is live, and if its design data is missing.</summary>
    CharacterAttribute? GetCharacterAttribute();
}
