namespace Thornwick.Data;

/// <summary>One slot of an imposed loadout.</summary>
public record struct CustomItemData
{
    public uint? itemID;
    public uint itemLevel;
}
