using ObjectPooling;

namespace Thornwick;

/// <summary>What each kind of ammunition throws up from one surface.</summary>
public sealed class BulletImpactData
{
    public List<SpawnData> spawnDataList = [];

    IReadOnlyList<SpawnData>? view;

    /// <summary>A tag, or the id of a terrain surface.</summary>
    [field: Stored]
    public string identifier { get; set; } = "";

    public IReadOnlyList<SpawnData> GetSpawnDataList() => view ??= spawnDataList.AsReadOnly();

    public sealed class SpawnData(AmmoItem ammoItem)
    {
        public AmmoItem ammoItem = ammoItem;
        public List<PoolObject> objectsToBeSpawned = [];
    }
}
