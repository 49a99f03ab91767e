using System.Diagnostics.CodeAnalysis;

namespace ZuUtility;

/// <summary>Look-ups with a fallback. A missing dictionary counts as an empty one.</summary>
public static class DictionaryExtensions
{
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? GetValue<TKey, TValue>(
        this Dictionary<TKey, TValue>? dictionary, TKey key, TValue? defaultValue = default) where TKey : notnull =>
        dictionary != null && dictionary.TryGetValue(key, out var value) ? value! : defaultValue;

    /// <summary>Nothing is converted: a stored <c>int</c> does not read as a <c>uint</c>.</summary>
    public static T? GetValue<TKey, T>(this IDictionary<TKey, object?>? dictionary, TKey key, T? defaultValue = default)
    {
        if (dictionary == null || !dictionary.TryGetValue(key, out object? stored)) return defaultValue;

        return stored switch
        {
            T value => value,
            null when !typeof(T).IsValueType => default,
            _ => defaultValue,
        };
    }

    /// <summary>The form for tables keyed by text, which lets the caller name the value's type alone.</summary>
    public static T? GetValue<T>(
        this IDictionary<string, object?>? dictionary, string key, T? defaultValue = default) =>
        GetValue<string, T>(dictionary, key, defaultValue);
}
