namespace ZuEngine.UI;

/// <summary>The sprites that tags such as "(gold)" stand for in rich text.</summary>
public sealed class InlineIcons : Asset
{
    public List<Entry> entries = [];

    /// <summary>The entry whose tag the text begins with.</summary>
    public Entry? Match(ReadOnlySpan<char> text)
    {
        foreach (var entry in entries)
        {
            if (text.StartsWith(entry.tag)) return entry;
        }

        return null;
    }

    public sealed class Entry
    {
        /// <summary>With its brackets.</summary>
        public string tag = "";

        public Sprite sprite = null!;
    }
}
