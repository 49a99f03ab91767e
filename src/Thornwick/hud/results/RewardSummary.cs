using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Names what a list of entries holds in one line, such as "100 Gold, 2 Briar Sap", each time the line is shown, so
/// that a notice of something gained says what it was.
/// </summary>
public sealed class RewardSummary : Behaviour
{
    public ItemDisplay display = null!;
    public Text text = null!;

    public static string Describe(IEnumerable<BaseInventoryData> entries) => string.Join(", ", entries.Select(entry =>
        entry.GetCount() > 1 ? $"{entry.GetCount()} {entry.GetName()}" : entry.GetName()));

    protected override void Enabled() =>
        text.text = Describe(display.GetElementInfos().Select(info => info.element));
}
