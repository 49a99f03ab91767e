namespace Thornwick;

/// <summary>
/// The listeners of one kind. They may come and go while being told: one that is added is still told, and a removal
/// makes nobody else miss the news.
/// </summary>
sealed class TwkListeners<T> where T : class, ITwkNetworkEventListener
{
    readonly List<T> listeners = new(64);

    /// <summary>For each pass under way, innermost last, the index that it tells next.</summary>
    readonly List<int> cursors = [];

    public TwkListeners() => Engine.stopped += listeners.Clear;

    public void Add(ITwkNetworkEventListener candidate)
    {
        if (candidate is T listener && IndexOf(listener) < 0) listeners.Add(listener);
    }

    public void Remove(ITwkNetworkEventListener listener)
    {
        int index = IndexOf(listener);
        if (index < 0) return;

        listeners.RemoveAt(index);
        for (int pass = 0; pass < cursors.Count; pass++)
        {
            if (index < cursors[pass]) cursors[pass]--;
        }
    }

    public void Tell(Action<T> tell)
    {
        int pass = cursors.Count;
        cursors.Add(0);
        try
        {
            while (cursors[pass] < listeners.Count) tell(listeners[cursors[pass]++]);
        }
        finally
        {
            cursors.RemoveAt(pass);
        }
    }

    int IndexOf(ITwkNetworkEventListener listener) => listeners.FindIndex(known => ReferenceEquals(known, listener));
}
