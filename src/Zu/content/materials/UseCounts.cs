namespace AssetBundles;

/// <summary>Counts the users of assets, and releases an asset's data when its last user has gone.</summary>
sealed class UseCounts<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, (int users, Asset? asset)> entries = [];

    /// <summary>Each user, known by its set of keys, counts once for a key.</summary>
    public void Acquire(HashSet<TKey> held, TKey key, Asset? asset)
    {
        if (!held.Add(key)) return;

        // The asset is remembered from the first user only: a key first counted without its asset unloads nothing.
        entries[key] = entries.TryGetValue(key, out var entry) ? (entry.users + 1, entry.asset) : (1, asset);
    }

    public void ReleaseAll(HashSet<TKey> held)
    {
        foreach (var key in held)
        {
            if (!entries.Remove(key, out var entry)) continue;

            if (entry.users > 1) entries[key] = (entry.users - 1, entry.asset);
            else AssetMemory.Release(entry.asset);
        }
        held.Clear();
    }
}
