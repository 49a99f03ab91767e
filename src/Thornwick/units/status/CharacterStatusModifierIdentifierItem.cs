using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A kind of status effect. A character carries at most one effect of each kind.</summary>
public sealed class CharacterStatusModifierIdentifierItem : Item, IComparable<CharacterStatusModifierIdentifierItem>
{
    public bool isBuff, isDebuff;

    /// <summary>The overlay on the character's model.</summary>
    public PoolObject statusModifierVFXObject = new();

    /// <summary>Of several overlays, the one with the highest layer shows.</summary>
    public int statusModifierVFXLayer;

    public UnitVfx? unitVfx;

    public int CompareTo(CharacterStatusModifierIdentifierItem? other) =>
        other is null ? 1 : statusModifierVFXLayer.CompareTo(other.statusModifierVFXLayer);
}

public sealed class CharacterStatusModifierIdentifierItemProxy
    : ItemProxy<CharacterAttributeDatabase, CharacterStatusModifierIdentifierItem>;

public sealed class CharacterStatusModifierIdentifierItemPickerAttribute()
    : ItemPickerAttribute(typeof(CharacterAttributeDatabase), typeof(CharacterStatusModifierIdentifierItem));
