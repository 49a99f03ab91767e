namespace ZuSynchronization;

/// <summary>One first-in first-out queue of idle instances for each exact class. Main thread only.</summary>
public static class AutoObjectPool
{
    static readonly Dictionary<Type, Queue<IAutoPoolableObject>> pools = [];

    /// <summary>Starts with no queues; a class gets its own when it is first used.</summary>
    [RunAtStartup]
    public static void Initialize() => pools.Clear();

    public static IAutoPoolableObject Obtain(Type type)
    {
        var item = PoolOf(type).TryDequeue(out var idle) ? idle : (IAutoPoolableObject)Activator.CreateInstance(type)!;
        item.OnObtain();
        return item;
    }

    public static T Obtain<T>() where T : class, IAutoPoolableObject, new() => (T)Obtain(typeof(T));

    /// <summary>A second release of the same instance is not noticed.</summary>
    public static void Release(IAutoPoolableObject item)
    {
        item.OnRelease();
        PoolOf(item.GetType()).Enqueue(item);
    }

    public static void ReleasePools()
    {
        foreach (var pool in pools.Values) pool.Clear();
    }

    static Queue<IAutoPoolableObject> PoolOf(Type type)
    {
        if (pools.TryGetValue(type, out var pool)) return pool;
        if (type.IsAbstract || !type.IsAssignableTo(typeof(IAutoPoolableObject)))
            throw new ArgumentException($"{type.Name} cannot be pooled", nameof(type));

        return pools[type] = new();
    }
}
