namespace Thornwick.Utils;

/// <summary>Random picks for any thread.</summary>
public static class ListEx
{
    /// <summary>The list must not be empty.</summary>
    public static T Sample<T>(IReadOnlyList<T> list) => list[RandomEx.Next(list.Count)];
}
