namespace ZuEngine;

/// <summary>A bundle's table of contents. References name a document by its place in this table.</summary>
sealed class BundleIndex
{
    public const string EntryName = "index.json";

    public string name = "";
    public List<Item> documents = [];

    /// <summary>One asset, template or scene.</summary>
    public sealed class Item
    {
        /// <summary>What it is loaded by; empty when it is only ever referred to.</summary>
        public string name = "";

        /// <summary>The type of the asset or of the template's root; empty for a scene.</summary>
        public string type = "";

        public string entry = "";

        /// <summary>Empty without a binary body.</summary>
        public string bodyEntry = "";

        public bool isScene => type.Length == 0;
    }
}
