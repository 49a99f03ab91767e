namespace Thornwick.Data;

/// <summary>A bonus that an upgrade node grants.</summary>
public record struct CharacterUpgradeAttribute(CharacterAttributeType characterAttributeType, float value)
{
    public CharacterAttributeType characterAttributeType = characterAttributeType;
    public float value = value;
}
