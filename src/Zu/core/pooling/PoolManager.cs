using AssetBundles;

namespace ObjectPooling;

/// <summary>Finds the pool for a template or a handle. What no pool knows gives null or false, silently.</summary>
public static class PoolManager
{
    static readonly List<SpawnPool> spawnPoolList = [];

    /// <summary>By the template's instance id.</summary>
    static readonly Dictionary<int, SpawnPool> spawnPoolCaches = [];

    static readonly Dictionary<string, SpawnPool> spawnPoolDict = [];
    static readonly Dictionary<string, PoolObjectInfo> poolObjectInfoDictByTemplateID = [];

    static PoolManager() => Engine.stopped += poolObjectInfoDictByTemplateID.Clear;

    /// <summary>Creates the database's pools. They spawn by handle, not by template.</summary>
    public static void Initialize(bool dontDestroyOnLoad)
    {
        if (PoolObjectDatabase.instance is { } database)
            Initialize(database.GetSpawnPoolTemplates(), dontDestroyOnLoad, allowSpawnedByTemplate: false);
    }

    /// <summary>A pool whose name is taken is skipped with all its templates.</summary>
    public static void Initialize(
        IReadOnlyList<SpawnPoolTemplate> spawnPoolTemplates, bool dontDestroyOnLoad, bool allowSpawnedByTemplate)
    {
        var host = new Entity("PoolManager");
        foreach (var entry in spawnPoolTemplates)
        {
            if (CreatePool(host, entry.poolName, dontDestroyOnLoad) is not { } pool) continue;

            foreach (var template in entry.poolObjectTemplates)
            {
                if (pool.AddTemplatePool(template.data, allowSpawnedByTemplate))
                    poolObjectInfoDictByTemplateID[template.id] = new PoolObjectInfo(pool.poolName, template.data);
            }
        }
        Log.Info("Pool Manager Initialized");
    }

    /// <summary>The newcomer takes over a name that is in use.</summary>
    public static bool RegisterSpawnPool(SpawnPool spawnPool)
    {
        if (spawnPoolDict.ContainsKey(spawnPool.poolName))
            Log.Info($"A pool with the name {spawnPool.poolName} already exists");

        spawnPoolDict[spawnPool.poolName] = spawnPool;
        spawnPoolList.Add(spawnPool);
        return true;
    }

    public static void UnregisterSpawnPool(SpawnPool spawnPool)
    {
        if (ReferenceEquals(GetPool(spawnPool.poolName), spawnPool)) spawnPoolDict.Remove(spawnPool.poolName);
        spawnPoolList.Remove(spawnPool);
        foreach (var (templateID, pool) in spawnPoolCaches)
        {
            if (ReferenceEquals(pool, spawnPool)) spawnPoolCaches.Remove(templateID);
        }
    }

    public static SpawnPool? GetPool(string poolName) => spawnPoolDict.GetValueOrDefault(poolName);

    /// <summary>Null when the name is taken.</summary>
    public static SpawnPool? CreatePool(string poolName, bool dontDestroyOnLoad) =>
        spawnPoolDict.ContainsKey(poolName) ? null : CreatePool(new Entity(poolName), poolName, dontDestroyOnLoad);

    /// <summary>Null when the name is taken.</summary>
    public static SpawnPool? CreatePool(Entity host, string poolName, bool dontDestroyOnLoad)
    {
        if (spawnPoolDict.ContainsKey(poolName)) return null;

        var pool = host.Add<SpawnPool>();
        pool.Initialize(poolName, dontDestroyOnLoad);
        return pool;
    }

    public static bool GetPoolObjectInfo(PoolObject poolObject, out PoolObjectInfo poolObjectInfo) =>
        poolObjectInfoDictByTemplateID.TryGetValue(poolObject.templateID ?? "", out poolObjectInfo);

    /// <summary>Loads the handle's template from its bundle; null when there is nothing to wait for.</summary>
    public static ILoadOperation? LoadAsync(PoolObject poolObject) =>
        GetPoolObjectInfo(poolObject, out var info) ? info.data.templateProxy.LoadAsync(null) : null;

    /// <summary>Adds one free instance ahead of need.</summary>
    public static void CreateTemplateInstance(PoolObject poolObject)
    {
        if (GetPoolObjectInfo(poolObject, out var info)) GetPool(info.poolName)?.CreateTemplateInstance(info.data);
    }

    public static Entity? Spawn(Entity? template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Uses the earliest registered pool that holds the template. The scale defaults to one.</summary>
    public static Entity? Spawn(
        Entity? template, Vector3 position, Quaternion rotation, Vector3? scale = null, Transform? parent = null) =>
        template == null ? null : PoolOf(template)?.Spawn(template, position, rotation, scale ?? Vector3.One, parent);

    public static Entity? Spawn(PoolObject poolObject) => Spawn(poolObject, Vector3.Zero, Quaternion.Identity);

    public static Entity? Spawn(
        PoolObject poolObject, Vector3 position, Quaternion rotation, Vector3? scale = null,
        Transform? parent = null) =>
        GetPoolObjectInfo(poolObject, out var info)
            ? GetPool(info.poolName)?.Spawn(info.data, position, rotation, scale ?? Vector3.One, parent)
            : null;

    public static bool Despawn(Entity? spawnedObject)
    {
        foreach (var pool in spawnPoolList)
        {
            if (!pool.IsSpawned(spawnedObject)) continue;

            pool.Despawn(spawnedObject);
            return true;
        }
        return false;
    }

    static SpawnPool? PoolOf(Entity template)
    {
        if (spawnPoolCaches.TryGetValue(template.instanceID, out var cached)) return cached;

        foreach (var pool in spawnPoolList)
        {
            if (pool.IsSpawnable(template)) return spawnPoolCaches[template.instanceID] = pool;
        }
        return null;
    }
}
