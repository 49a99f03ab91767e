using Thornwick.Data;

namespace Thornwick;

/// <summary>A rolled attribute of one copy, enhanced for its level.</summary>
public readonly record struct EquipmentAttributeDisplay(CharacterAttributeType type, Range range, float value);

/// <summary>A fixed attribute, enhanced for a level.</summary>
public readonly record struct FixedEquipmentAttributeDisplay(CharacterAttributeType type, float value);
