/*
 * Pairs the chosen toggles with a label for them; an entry passes when one toggle's kind includes
 * its type.
 */
namespace Thornwick.UI;

/// <summary>Lets through the entries that any of its toggles names.</summary>
public sealed class ItemFilter(List<FilterToggle> filterToggles, int offeredCount)
{
    /// <summary>
    /// Of 4 offered, 4 chosen give All, 0 None and 1 to 3 Mixed.
    /// </summary>
    public string name { get; } = filterToggles.Count == offeredCount ? TwkMessage.Key.Filter.All
        : filterToggles.Count == 0 ? TwkMessage.Key.Filter.None
        : TwkMessage.Key.Filter.Mixed;

    public List<FilterToggle> filterToggles { get; } = filterToggles;

    public Predicate<BaseInventoryData> isShown { get; } =
        entry => filterToggles.Exists(toggle => toggle.Matches(entry));

    public bool IsShown(BaseInventoryData entry) => isShown(entry);
}
