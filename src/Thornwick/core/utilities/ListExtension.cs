namespace Utilities;

/// <summary>Random picks and shuffles for the main thread.</summary>
public static class ListExtension
{
    /// <summary>Any element, each as likely as the next; the default for a missing or empty list.</summary>
    public static T? Sample<T>(this IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list[Rng.Range(0, list.Count)] : default;

    public static List<T> Shuffle<T>(this List<T> list)
    {
        for (int i = 0; i < list.Count; i++) list.SwapElements(i, Rng.Range(0, list.Count));
        return list;
    }

    /// <summary>An index out of range means the nearest end.</summary>
    public static List<T> SwapElements<T>(this List<T> list, int index1, int index2)
    {
        if (list.Count == 0) return list;

        int first = Math.Clamp(index1, 0, list.Count - 1), second = Math.Clamp(index2, 0, list.Count - 1);
        (list[first], list[second]) = (list[second], list[first]);
        return list;
    }
}
