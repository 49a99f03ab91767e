namespace ZuUtility;

/// <summary>Look-ups that give the caller's fallback in place of a missing entry.</summary>
public static class DictionaryExtensions
{
    public static TValue GetValue<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue)
        where TKey : notnull =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Nothing is converted: a stored <c>int</c> does not read as a <c>uint</c>.</summary>
    public static T? GetValue<TKey, T>(this Dictionary<TKey, object> dictionary, TKey key, T? defaultValue)
        where TKey : notnull =>
        dictionary.TryGetValue(key, out object? stored) ? Read(stored, defaultValue) : defaultValue;

    /// <inheritdoc cref="GetValue{TKey, T}(Dictionary{TKey, object}, TKey, T)"/>
    public static T? GetValue<TKey, T>(this IDictionary<TKey, object> dictionary, TKey key, T? defaultValue) =>
        dictionary.TryGetValue(key, out object? stored) ? Read(stored, defaultValue) : defaultValue;

    static T? Read<T>(object? stored, T? defaultValue) => stored switch
    {
        T value => value,
        null when !typeof(T).IsValueType => default,
        _ => defaultValue,
    };
}
