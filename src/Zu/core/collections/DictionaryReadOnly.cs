using System.Diagnostics.CodeAnalysis;

namespace ZuUtility;

/// <summary>A live view of somebody else's dictionary. Every attempt to write through it throws.</summary>
public class DictionaryReadOnly<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
{
    readonly IDictionary<TKey, TValue> _dictionary = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

    public ICollection<TKey> Keys => _dictionary.Keys;
    public ICollection<TValue> Values => _dictionary.Values;
    public int Count => _dictionary.Count;
    public bool IsReadOnly => true;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => throw Refusal();
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public bool Contains(KeyValuePair<TKey, TValue> pair) => _dictionary.Contains(pair);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index) => _dictionary.CopyTo(array, index);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey key, TValue value) => throw Refusal();

    public void Add(KeyValuePair<TKey, TValue> pair) => throw Refusal();

    public bool Remove(TKey key) => throw Refusal();

    public bool Remove(KeyValuePair<TKey, TValue> pair) => throw Refusal();

    public void Clear() => throw Refusal();

    static NotSupportedException Refusal() => new("The dictionary is read-only");
}
