/*
 * Wraps a dictionary without copying it: reads are forwarded to the wrapped object and each
 * mutating member throws the exception that Refusal builds. Changes made through the original
 * reference therefore show up here at once. The members are virtual, so a subclass can alter what
 * a reader sees.
 */
using System.Diagnostics.CodeAnalysis;

namespace ZuUtility;

/// <summary>A live view of somebody else's dictionary. Every attempt to write through it throws.</summary>
public class DictionaryReadOnly<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
{
    /// <summary>
    /// A null dictionary is refused at construction, so the forwarding members need no check of
    /// their own.
    /// </summary>
    readonly IDictionary<TKey, TValue> _dictionary = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

    public virtual TValue this[TKey key]
    {
        // A missing key is handled as the wrapped dictionary handles it.
        get => _dictionary[key];
        set => throw Refusal();
    }

    public virtual ICollection<TKey> Keys => _dictionary.Keys;

    public virtual ICollection<TValue> Values => _dictionary.Values;

    public virtual bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public virtual void Add(TKey key, TValue value) => throw Refusal();

    public virtual bool Remove(TKey key) => throw Refusal();

    public virtual bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public virtual int Count => _dictionary.Count;

    /// <summary>
    /// True even when the wrapped dictionary is writable, since it describes this view.
    /// </summary>
    public virtual bool IsReadOnly => true;

    public virtual void Add(KeyValuePair<TKey, TValue> pair) => throw Refusal();

    public virtual void Clear() => throw Refusal();

    public virtual bool Contains(KeyValuePair<TKey, TValue> pair) => _dictionary.Contains(pair);

    public virtual void CopyTo(KeyValuePair<TKey, TValue>[] array, int index) => _dictionary.CopyTo(array, index);

    public virtual bool Remove(KeyValuePair<TKey, TValue> pair) => throw Refusal();

    /// <summary>
    /// Enumerates the wrapped dictionary itself, so a change made to it during a loop affects that
    /// loop as it would directly.
    /// </summary>
    public virtual IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static NotSupportedException Refusal() => new("The dictionary is read-only");
}
