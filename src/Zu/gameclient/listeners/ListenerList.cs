namespace ZuGameClient;

/// <summary>Listeners of one interface. One that is added or removed during a notification misses it.</summary>
sealed class ListenerList<T> where T : class
{
    readonly List<T> listeners = new(64);

    public int count => listeners.Count;

    /// <summary>Ignores an object that is no <typeparamref name="T"/>, or is listed already.</summary>
    public void Add(object candidate)
    {
        if (candidate is T listener && !listeners.Contains(listener)) listeners.Add(listener);
    }

    public bool Remove(object candidate) => candidate is T listener && listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    public void Notify(Action<T> call)
    {
        using var snapshot = ScratchList<T>.CopyOf(listeners);
        foreach (var listener in snapshot)
        {
            if (listeners.Contains(listener)) call(listener);
        }
    }
}
