namespace ZuEngine;

/// <summary>
/// Downloaded bundles, kept in the profile by short name and version. Bundles in different folders may share a short
/// name, so storing one version never evicts another.
/// </summary>
public static class BundleCache
{
    /// <summary>Whether this run has cleared the drafts that a killed run left in the folder.</summary>
    static bool isOpen;

    static BundleCache() => Engine.stopped += () => isOpen = false;

    static string folder
    {
        get
        {
            string path = Path.Combine(Engine.host.profileFolder, "cache");
            if (isOpen) return path;

            isOpen = true;
            AtomicFile.DeleteLeftDrafts(path);
            return path;
        }
    }

    /// <summary>The last part of a name or an address, without its extension.</summary>
    public static string ShortName(string nameOrUrl)
    {
        string last = nameOrUrl[(nameOrUrl.LastIndexOf('/') + 1)..];
        return last.LastIndexOf('.') is > 0 and int dot ? last[..dot] : last;
    }

    public static bool Contains(string shortName, Hash128 version) => File.Exists(PathOf(shortName, version));

    /// <summary>Fills the list with the versions kept under the short name.</summary>
    public static void GetCachedVersions(string shortName, List<Hash128> versions)
    {
        versions.Clear();
        if (FolderOf(shortName) is not { } path || !Directory.Exists(path)) return;

        foreach (string file in Directory.EnumerateFiles(path))
        {
            if (Hash128.Parse(Path.GetFileName(file)) is { isValid: true } version) versions.Add(version);
        }
    }

    /// <summary>Null for a name that would leave the cache's folder.</summary>
    internal static string? PathOf(string shortName, Hash128 version) =>
        FolderOf(shortName) is { } path ? Path.Combine(path, version.ToString()) : null;

    static string? FolderOf(string shortName) =>
        RelativePath.IsSafe(shortName) ? Path.Combine(folder, shortName) : null;
}
