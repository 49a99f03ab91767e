namespace ZuUtility;

/// <summary>
/// An unbounded pool of plain objects for any thread. The pool itself is the lock on its queue; callbacks run outside
/// it.
/// </summary>
public sealed class Pool<T> where T : IPoolable, new()
{
    readonly Queue<T> pool;

    public Pool(int initialPoolSize)
    {
        lock (this)
        {
            pool = new();
            for (int i = 0; i < initialPoolSize; i++) pool.Enqueue(new T());
        }
    }

    public T Spawn()
    {
        T item;
        lock (this) item = pool.Count > 0 ? pool.Dequeue() : new T();

        item.OnSpawned();
        return item;
    }

    /// <summary>False, and without effect, for an item that is already idle.</summary>
    public bool Despawn(T item)
    {
        lock (this)
        {
            if (pool.Contains(item)) return false;
            pool.Enqueue(item);
        }

        item.OnDespawned();
        return true;
    }
}
