namespace ZuEngine;

/// <summary>The scenes that can be loaded now: the built-in ones, and those of the open bundles.</summary>
public static class SceneCatalog
{
    static readonly List<Entry> entries = [];

    /// <summary>Offers a scene until the result is disposed. The reader gives fresh dormant roots each time.</summary>
    public static IDisposable Offer(string path, Func<IReadOnlyList<Entity>> readRoots)
    {
        var entry = new Entry(path, readRoots);
        entries.Add(entry);
        return entry;
    }

    internal static Entry? Find(string nameOrPath) => entries.FindLast(entry => Matches(entry.path, nameOrPath));

    internal static bool Matches(string path, string nameOrPath) =>
        path == nameOrPath || path.EndsWith($"/{nameOrPath}", StringComparison.Ordinal);

    internal static void Clear() => entries.Clear();

    internal sealed class Entry(string path, Func<IReadOnlyList<Entity>> readRoots) : IDisposable
    {
        public string path { get; } = path;

        public IReadOnlyList<Entity> ReadRoots() => readRoots();

        public void Dispose() => entries.Remove(this);
    }
}
