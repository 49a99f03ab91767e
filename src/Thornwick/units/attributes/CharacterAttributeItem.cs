/*
 * Ties a set of character attributes to an item of CharacterAttributeDatabase, with a proxy and a
 * picker attribute typed to that same pair.
 */
using ItemSystem;

namespace Thornwick;

/// <summary>The base attributes of one kind of character.</summary>
public sealed class CharacterAttributeItem : Item
{
    public CharacterAttribute characterAttribute = new();
}

public sealed class CharacterAttributeItemProxy : ItemProxy<CharacterAttributeDatabase, CharacterAttributeItem>;

public sealed class CharacterAttributeItemPickerAttribute()
    : ItemPickerAttribute(typeof(CharacterAttributeDatabase), typeof(CharacterAttributeItem));
