namespace AssetBundles;

/// <summary>Counts the users of assets, and releases an asset's data when its last user has gone.</summary>
sealed class UseCounts<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, (int users, Asset? asset)> entries = [];

    /// <summary>Each user, known by its set of keys, counts once for a key.</summary>
    public void Acquire(HashSet<TKey> held, TKey key, Asset? asset)
    {
        if (!held.Add(key)) return;

        var entry = entries.GetValueOrDefault(key);
        entries[key] = (entry.users + 1, entry.asset ?? asset);
    }

    public void ReleaseAll(HashSet<TKey> held)
    {
        foreach (var key in held)
        {
            entries.Remove(key, out var entry);
            if (entry.users > 1) entries[key] = (entry.users - 1, entry.asset);
            else AssetMemory.Release(entry.asset);
        }
        held.Clear();
    }
}
