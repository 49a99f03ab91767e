namespace Thornwick.Scenarios;

/// <summary>Where the peers of one scenario wait for each other and leave values for each other.</summary>
sealed class Rendezvous(int peerCount)
{
    readonly Dictionary<string, TaskCompletionSource<string>> values = [];
    readonly Dictionary<string, (HashSet<int> arrived, TaskCompletionSource<string> opened)> barriers = [];
    readonly HashSet<int> present = [.. Enumerable.Range(0, peerCount)];
    readonly Lock gate = new();

    /// <summary>
    /// Completes once every peer that has not left has arrived, with those peers in order, separated by commas. The
    /// name can then be used again.
    /// </summary>
    public Task<string> Meet(string name, int peer)
    {
        lock (gate)
        {
            if (!barriers.TryGetValue(name, out var barrier)) barriers[name] = barrier = ([], NewPromise());
            barrier.arrived.Add(peer);
            OpenFullBarriers();
            return barrier.opened.Task;
        }
    }

    public void Leave(int peer)
    {
        lock (gate)
        {
            present.Remove(peer);
            OpenFullBarriers();
        }
    }

    public void Share(string key, string value)
    {
        lock (gate)
        {
            if (Promise(key).Task.IsCompleted) values.Remove(key);
            Promise(key).SetResult(value);
        }
    }

    public Task<string> Fetch(string key)
    {
        lock (gate) return Promise(key).Task;
    }

    static TaskCompletionSource<string> NewPromise() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    TaskCompletionSource<string> Promise(string key) =>
        values.TryGetValue(key, out var known) ? known : values[key] = NewPromise();

    void OpenFullBarriers()
    {
        foreach (var (name, barrier) in barriers.Where(each => each.Value.arrived.IsSupersetOf(present)).ToArray())
        {
            barriers.Remove(name);
            barrier.opened.SetResult(string.Join(',', barrier.arrived.Intersect(present).Order()));
        }
    }
}
