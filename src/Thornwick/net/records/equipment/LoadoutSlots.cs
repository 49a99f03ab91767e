namespace Thornwick.Data;

public static class LoadoutSlots
{
    /// <summary>In wire order.</summary>
    public static IReadOnlyList<LoadoutSlot> all { get; } = Enum.GetValues<LoadoutSlot>();
}
