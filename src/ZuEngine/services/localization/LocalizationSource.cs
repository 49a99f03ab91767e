namespace ZuEngine;

/// <summary>A table of texts. It joins the <see cref="Localization"/> as soon as it has been loaded.</summary>
public sealed class LocalizationSource : Asset
{
    /// <summary>Names such as "English".</summary>
    public string[] languages = [];

    public List<Entry> entries = [];

    protected override void Loaded() => Localization.AddSource(this);

    protected override void Destroyed() => Localization.RemoveSource(this);

    /// <summary>One term, with a text for each of the source's languages.</summary>
    public sealed class Entry
    {
        public string term = "";
        public string[] texts = [];
    }
}
