/*
 * Finds the TemplatePool behind a template, data record, identifier or instance, and passes the
 * request on to it. The spawn overloads fill in defaults and end in one method for each kind of
 * key, which initialises the pool if needed, looks up the key and lets the TemplatePool lend an
 * instance. The TemplatePools enter their new instances in the shared object dictionary, and that
 * is how a despawn finds its way back from the instance alone. Initialising registers the pool
 * with PoolManager, and destruction undoes this.
 */
namespace ObjectPooling;

/// <summary>Keeps switched-off copies of templates under its entity, and lends them out.</summary>
public sealed partial class SpawnPool : Behaviour
{
    const string MissingTemplate = "Template cannot be null";

    /// <summary>Otherwise the pool initialises at its first use.</summary>
    public bool m_AutoInitialize;

    public string m_PoolName = "";
    public bool m_DontDestroyOnLoad;
    /// <summary>
    /// Read once, during initialisation; templates that come later must go through AddTemplatePool.
    /// </summary>
    public PoolObjectTemplateData[] templates = [];

    readonly List<TemplatePool> templatePools = [];

    /// <summary>Holds every instance, and each template that may be spawned directly.</summary>
    readonly Dictionary<Entity, TemplatePool> templatePoolDictByObject = [];

    readonly Dictionary<PoolObjectTemplateData, TemplatePool> templatePoolDictByData = [];
    readonly Dictionary<string, TemplatePool> templatePoolDictByIdentifier = [];
    bool initialized;

    public string poolName { get; private set; } = "";

    public void Initialize() => Initialize(m_PoolName, m_DontDestroyOnLoad);

    /// <summary>Only the first call counts. A pool without a name is given a unique one.</summary>
    public void Initialize(string poolName, bool dontDestroyOnLoad)
    {
        if (initialized) return;

        // Set first, since a preloaded copy's creation hook may spawn from this very pool.
        initialized = true;
        // The name must be set before registration, because PoolManager files the pool under it.
        this.poolName = string.IsNullOrEmpty(poolName) ? Guid.NewGuid().ToString() : poolName;
        PoolManager.RegisterSpawnPool(this);
        if (dontDestroyOnLoad) entity.KeepAcrossScenes();
        foreach (var data in templates) AddTemplatePool(data, allowSpawnedByTemplate: true);
    }

    /// <summary>Unless it is spawned by template or preloaded, the template's bundle need not be loaded yet.</summary>
    public bool AddTemplatePool(PoolObjectTemplateData data, bool allowSpawnedByTemplate)
    {
        // All three checks come before the TemplatePool is built, so a refusal leaves no instances
        // and no scene listener behind.
        if (PoolOf(data) != null) return Refuse("Data is already registered in the SpawnPool");

        // Stays null for a pool that spawns by data only, so the template check below finds
        // nothing and the bundle can load later.
        var template = allowSpawnedByTemplate ? data.GetTemplate() : null;
        if (allowSpawnedByTemplate && template == null) return Refuse(MissingTemplate);
        if (PoolOf(template) != null) return Refuse($"{template} is already registered in the SpawnPool");

        // The constructor preloads, so the new instances are in the object dictionary before the
        // data, template and identifier are entered below.
        var pool = new TemplatePool(this, data);
        templatePools.Add(pool);
        templatePoolDictByData[data] = pool;
        if (template != null) templatePoolDictByObject[template] = pool;
        // A repeated identifier goes to the latest data; the earlier one can still be reached by
        // its record.
        if (data.optionalIdentifier != "") templatePoolDictByIdentifier[data.optionalIdentifier] = pool;
        return true;
    }

    /// <summary>
    /// Gives the authored array, without what AddTemplatePool was handed from elsewhere.
    /// </summary>
    public PoolObjectTemplateData[] GetTemplates() => templates;

    /// <summary>Asking is no use of the pool: one that has not initialised can spawn nothing yet.</summary>
    public bool IsSpawnable(Entity? template) => PoolOf(template) != null;

    public bool IsSpawnable(PoolObjectTemplateData? data) => PoolOf(data) != null;

    public bool IsSpawnable(string? identifier) => PoolOf(identifier) != null;

    public Entity? Spawn(Entity? template) => Spawn(template, Vector3.Zero, Quaternion.Identity, Vector3.One, null);

    /// <summary>Null when a limited pool is exhausted.</summary>
    public Entity? Spawn(Entity? template, Vector3 position, Quaternion rotation) =>
        Spawn(template, position, rotation, Vector3.One, null);

    public Entity? Spawn(Entity? template, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Spawn(template, position, rotation, scale, null);

    public Entity? Spawn(Entity? template, Vector3 position, Quaternion rotation, Vector3 scale, Transform? parent)
    {
        // Must precede the lookup, since the authored templates are entered only by
        // initialisation.
        Initialize();
        // An unknown key is logged and gives null. An instance works as a key too, and yields
        // another instance of its template.
        return Require(PoolOf(template), template)?.Spawn(position, rotation, scale, parent);
    }

    public Entity? Spawn(PoolObjectTemplateData? data) =>
        Spawn(data, Vector3.Zero, Quaternion.Identity, Vector3.One, null);

    public Entity? Spawn(PoolObjectTemplateData? data, Vector3 position, Quaternion rotation) =>
        Spawn(data, position, rotation, Vector3.One, null);

    public Entity? Spawn(PoolObjectTemplateData? data, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Spawn(data, position, rotation, scale, null);

    public Entity? Spawn(
        PoolObjectTemplateData? data, Vector3 position, Quaternion rotation, Vector3 scale, Transform? parent)
    {
        Initialize();
        return Require(PoolOf(data), "Data")?.Spawn(position, rotation, scale, parent);
    }

    public Entity? Spawn(string? identifier) => Spawn(identifier, Vector3.Zero, Quaternion.Identity, null);

    public Entity? Spawn(string? identifier, Vector3 position, Quaternion rotation) =>
        Spawn(identifier, position, rotation, null);

    /// <summary>Always at scale one.</summary>
    public Entity? Spawn(string? identifier, Vector3 position, Quaternion rotation, Transform? parent)
    {
        Initialize();
        return Require(PoolOf(identifier), identifier)?.Spawn(position, rotation, Vector3.One, parent);
    }

    /// <summary>Adds one free instance ahead of need.</summary>
    public void CreateTemplateInstance(PoolObjectTemplateData data)
    {
        Initialize();
        // Ignores the instance limit, and passes over unknown data without a log entry.
        PoolOf(data)?.CreateTemplateInstance();
    }

    /// <summary>
    /// The dictionary also knows free instances and templates, so the TemplatePool's spawned list
    /// has to decide.
    /// </summary>
    public bool IsSpawned(Entity? obj) => PoolOf(obj)?.IsSpawned(obj) ?? false;

    /// <summary>
    /// Null, a foreign entity or an instance that is already free changes nothing.
    /// </summary>
    public void Despawn(Entity? spawnedObject) => PoolOf(spawnedObject)?.Despawn(spawnedObject);

    public void DespawnAll(string? identifier) => PoolOf(identifier)?.DespawnAll();

    /// <summary>Any instance of the template serves as well as the template.</summary>
    public void DespawnAll(Entity? template) => PoolOf(template)?.DespawnAll();

    public void DespawnAll()
    {
        // An index loop carries on if an OnDespawned callback adds a template pool, where foreach
        // would throw.
        for (int i = 0; i < templatePools.Count; i++) templatePools[i].DespawnAll();
    }

    protected override void Created()
    {
        if (m_AutoInitialize) Initialize();
    }

    protected override void Destroyed()
    {
        // The scene event would otherwise keep the TemplatePools reachable and go on calling them.
        for (int i = 0; i < templatePools.Count; i++) templatePools[i].StopListening();
        // A pool that was never initialised was never registered either.
        if (initialized) PoolManager.UnregisterSpawnPool(this);
    }

    static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    /// <summary>
    /// The key serves only the message; the lookup is already done.
    /// </summary>
    static TemplatePool? Require(TemplatePool? pool, object? key)
    {
        if (pool == null) Log.Error($"{key} is not registered");
        return pool;
    }

    /// <summary>
    /// The null test comes first because a dictionary throws on a null key.
    /// </summary>
    TemplatePool? PoolOf(Entity? obj) => obj == null ? null : templatePoolDictByObject.GetValueOrDefault(obj);

    TemplatePool? PoolOf(PoolObjectTemplateData? data) =>
        data == null ? null : templatePoolDictByData.GetValueOrDefault(data);

    TemplatePool? PoolOf(string? identifier) =>
        identifier == null ? null : templatePoolDictByIdentifier.GetValueOrDefault(identifier);
}
