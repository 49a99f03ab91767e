using Thornwick.Data;

namespace Thornwick;

/// <summary>An attribute that is the same on every copy.</summary>
public sealed class FixedEquipmentAttribute
{
    public CharacterAttributeType type;
    public float value;
}
