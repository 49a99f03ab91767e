using ItemSystem;

namespace Thornwick;

/// <summary>Design data that alters equipment, and cannot be owned by itself.</summary>
public class ModifierItem : Item;

[ItemCategory("Prefix Modifier Group", typeof(GameItemDatabase))]
public sealed class PrefixGroupItem : ModifierItem
{
    public PrefixItem[] prefixes = [];
}

[ItemCategory("Suffix Modifier Group", typeof(GameItemDatabase))]
public sealed class SuffixGroupItem : ModifierItem
{
    public SuffixItem[] suffixes = [];
}
