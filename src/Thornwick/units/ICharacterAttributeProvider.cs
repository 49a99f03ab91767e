namespace Thornwick;

/// <summary>Holds a character's finished attribute set.</summary>
public interface ICharacterAttributeProvider
{
    CharacterAttribute GetCharacterAttribute();
}
