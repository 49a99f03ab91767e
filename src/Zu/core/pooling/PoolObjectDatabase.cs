/*
 * Holds the authored list of pools, which PoolManager reads when it creates them.
 */
using AssetBundles;

namespace ObjectPooling;

/// <summary>The pools that <see cref="PoolManager.Initialize(bool)"/> gives a scene.</summary>
[BundleSingletonAsset("poolobjectdatabase", "PoolObjectDatabase", "Assets/PoolManager")]
public sealed class PoolObjectDatabase : BundleSingletonAsset<PoolObjectDatabase>
{
    public List<SpawnPoolTemplate> spawnPoolTemplates = [];

    /// <summary>
    /// Wraps the list itself, so later additions show, but not a new list assigned to the field.
    /// </summary>
    IReadOnlyList<SpawnPoolTemplate>? _spawnPoolTemplates;

    public IReadOnlyList<SpawnPoolTemplate> GetSpawnPoolTemplates() =>
        _spawnPoolTemplates ??= spawnPoolTemplates.AsReadOnly();
}
