namespace Utilities;

/// <summary>A pool of plain objects for one thread. It resets nothing: callers clear what they obtain.</summary>
public sealed class Poolable<T>
{
    readonly Queue<T> pool = new();
    readonly object[]? args;

    public Poolable(int initialSize) : this(initialSize, null)
    {
    }

    /// <summary>Instances are made by the constructor that matches the arguments.</summary>
    public Poolable(int initialSize, object[]? args)
    {
        this.args = args;
        while (pool.Count < initialSize) pool.Enqueue(CreateInstance());
    }

    public T Obtain()
    {
        if (pool.Count == 0) pool.Enqueue(CreateInstance());
        return pool.Dequeue();
    }

    public void Release(T obj) => pool.Enqueue(obj);

    T CreateInstance() => (T)Activator.CreateInstance(typeof(T), args)!;
}
