namespace ZuEngine.Navigation;

/// <summary>Finds the items whose boxes reach into a sphere. A scene has too few of them for a tree to pay.</summary>
public sealed class ProximityIndex<T>
{
    readonly List<(T item, Bounds bounds)> entries = [];

    public void Add(T item, Bounds bounds) => entries.Add((item, bounds));

    /// <summary>In the order of adding. The caller may change the list, and disposes of it.</summary>
    public ScratchList<T> FindWithin(Vector3 center, float radius)
    {
        var found = ScratchList<T>.Rent();
        foreach (var (item, bounds) in entries)
        {
            if (Vector3.Distance(bounds.ClosestPoint(center), center) <= radius) found.Add(item);
        }

        return found;
    }
}
