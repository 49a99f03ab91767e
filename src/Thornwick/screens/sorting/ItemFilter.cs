namespace Thornwick.UI;

/// <summary>Lets through the entries that any of its toggles names.</summary>
public sealed class ItemFilter(string name, List<FilterToggle> filterToggles)
{
    public string name { get; } = name;
    public List<FilterToggle> filterToggles { get; } = filterToggles;

    public Predicate<BaseInventoryData> isShown { get; init; } =
        entry => filterToggles.Exists(toggle => toggle.Matches(entry));

    public bool IsShown(BaseInventoryData entry) => isShown(entry);
}
