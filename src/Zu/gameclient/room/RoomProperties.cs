namespace ZuGameClient;

/// <summary>
/// The rules that the properties of rooms, channels and players share, on the server as in solo play.
/// </summary>
public static class RoomProperties
{
    // The scratch of the single-key changes of the room's own properties, and the keys of every pushed change.
    static readonly Dictionary<string, object> tempDict = new(8);
    static readonly List<string> tempList = new(8);

    /// <summary>Whether every expected entry is there with an equal value. Arrays are compared by content.</summary>
    public static bool Satisfy(Dictionary<string, object> current, Dictionary<string, object>? validation)
    {
        if (validation == null) return true;

        foreach (var (key, expected) in validation)
        {
            if (!current.TryGetValue(key, out object? actual)) return false;
            if (!StructuralComparisons.StructuralEqualityComparer.Equals(actual, expected)) return false;
        }

        return true;
    }

    /// <summary>A shared map, valid until the next call.</summary>
    internal static Dictionary<string, object> One(string key, object value)
    {
        tempDict.Clear();
        tempDict[key] = value;
        return tempDict;
    }

    /// <summary>A shared list, valid until the next call.</summary>
    internal static List<string> One(string key)
    {
        tempList.Clear();
        tempList.Add(key);
        return tempList;
    }

    /// <summary>
    /// The keys of a pushed change, in the list that the single-key forms of the room's own properties share: a
    /// listener reads it during its call and copies it to keep it.
    /// </summary>
    internal static List<string> PushedKeys()
    {
        tempList.Clear();
        return tempList;
    }
}
