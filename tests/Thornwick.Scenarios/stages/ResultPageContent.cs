using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Tells what a stage wrote onto its result pages from what they were made with: every text of the pages is taken
/// down as the stage's scene made it, and only a text that has changed since, or a cell that holds an item, counts.
/// A title, a caption or a separator that the page was made with never does, however it reads.
/// </summary>
public sealed class ResultPageContent
{
    readonly Dictionary<Text, string> authored = [];
    readonly List<Text> texts = [];
    readonly List<InventoryDataComponent> cells = [];
    PveMissionResultUI? taken;

    /// <summary>Takes the pages down once for each stage, before anything has filled them.</summary>
    public void Watch()
    {
        if (PveMissionResultUI.instance.OrNull() is not { } results || ReferenceEquals(results, taken)) return;

        taken = results;
        authored.Clear();
        texts.Clear();
        foreach (var text in results.entity.FindAllInChildren(texts, includeInactive: true)) authored[text] = text.text;
    }

    /// <summary>
    /// The texts and items that the stage put on a page. With <paramref name="whenOpen"/>, what would show once the
    /// page itself is opened; otherwise what shows now.
    /// </summary>
    public List<string> Filled(Entity page, bool whenOpen)
    {
        var found = new List<string>();
        texts.Clear();
        foreach (var text in page.FindAllInChildren(texts, includeInactive: true))
        {
            if (!Shows(text, page, whenOpen) || text.FindInParents<Button>() != null) continue;
            if (text.text.Trim().Length == 0 || authored.GetValueOrDefault(text) == text.text) continue;

            found.Add(text.text);
        }

        cells.Clear();
        foreach (var cell in page.FindAllInChildren(cells, includeInactive: true))
        {
            if (Shows(cell, page, whenOpen) && cell.data != null) found.Add("an item");
        }

        return found;
    }

    /// <summary>
    /// The fixed texts on a page that carry no term, such as a gauge's "/": ones that a check by term alone would take
    /// for something that the stage wrote.
    /// </summary>
    public int UntermedLabels(Entity page)
    {
        texts.Clear();
        int count = 0;
        foreach (var text in page.FindAllInChildren(texts, includeInactive: true))
        {
            if (text.term == "" && text.text.Trim().Length > 0 && authored.GetValueOrDefault(text) == text.text
                && text.FindInParents<Button>() == null)
                count++;
        }

        return count;
    }

    /// <summary>Whether it is drawn, or would be once the page is: everything between it and the page is switched on.</summary>
    static bool Shows(Behaviour part, Entity page, bool whenOpen)
    {
        if (!whenOpen) return part.isLive;
        if (!part.enabled) return false;

        for (var at = part.transform; at != null && at.entity != page; at = at.parent)
        {
            if (!at.entity.isActive) return false;
        }

        return true;
    }
}
