namespace Thornwick;

/// <summary>Tidies lists of goods for display.</summary>
public static class ConsumableItemAmountHelper
{
    /// <summary>Adds the later entries of each item to its first, in place.</summary>
    public static void Flatten(this List<ConsumableItemAmount> list)
    {
        ConsumableItemAmount[] merged =
        [
            .. list.GroupBy(entry => entry.consumableItem)
                .Select(entries => entries.Aggregate((sum, entry) => sum with { count = sum.count + entry.count })),
        ];
        if (merged.Length == list.Count) return;

        list.Clear();
        list.AddRange(merged);
    }
}
