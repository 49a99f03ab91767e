namespace ZuEngine;

/// <summary>Lists the published bundles by their full names, which include the extension.</summary>
public sealed class BundleManifest : Asset
{
    public const string AssetName = "AssetBundleManifest";

    public List<Entry> entries = [];

    public string[] AllBundles() => [.. entries.Select(entry => entry.name)];

    /// <summary>Direct and indirect ones, without the bundle itself; none for a bundle that is not listed.</summary>
    public string[] DependenciesOf(string fullName) => [.. Find(fullName)?.dependencies ?? []];

    /// <summary>All zero for a bundle that is not listed.</summary>
    public Hash128 HashOf(string fullName) => Find(fullName)?.hash ?? default;

    Entry? Find(string fullName) => entries.Find(entry => entry.name == fullName);

    public sealed class Entry
    {
        public string name = "";
        public Hash128 hash;
        public string[] dependencies = [];
    }
}
