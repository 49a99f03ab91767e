using Thornwick.Data;

namespace Thornwick;

/// <summary>An attribute whose value each copy rolls within a range.</summary>
public sealed class EquipmentAttribute
{
    public CharacterAttributeType type;
    public Range range;

    /// <summary>The attribute of a copy that rolled that fraction of the range.</summary>
    public EquipmentAttributeDisplay At(float fraction, float enhancement) =>
        new(type, range * enhancement, range.Lerp(fraction) * enhancement);
}
