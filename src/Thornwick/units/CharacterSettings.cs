using ItemSystem;

namespace Thornwick;

/// <summary>Names the network asset of a character.</summary>
public sealed class CharacterSettings : Item
{
    public string assetID = "";
}
