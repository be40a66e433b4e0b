using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vexa.Client.World;

/// <summary>
/// The message-valued attributes of one store as a map of name to value (the decoded message, or the raw bytes as they
/// arrived): a live view over the store's own places, so that scripts read and write the store itself. A value written
/// here is kept as it is, past the decoders; removing a name empties its place.
/// </summary>
public sealed class MessageAttributeMap : IDictionary, IReadOnlyDictionary<string, object?>
{
    private readonly VitalSignAttrData _store;

    internal MessageAttributeMap(VitalSignAttrData store) => _store = store;

    public int Count => Held().Count();

    public IEnumerable<string> Keys => Held().Select(pair => pair.Key);

    public IEnumerable<object?> Values => Held().Select(pair => pair.Value);

    public bool IsFixedSize => false;

    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot => this;

    ICollection IDictionary.Keys => Keys.ToList();

    ICollection IDictionary.Values => Values.ToList();

    /// <exception cref="KeyNotFoundException">The store holds nothing under the name.</exception>
    public object? this[string key] => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key);

    // The map form answers none for an absent name, as a script expects of a map.
    object? IDictionary.this[object key]
    {
        get => key is string name ? _store.GetProtoValue(name) : null;
        set => _store.MessageCell(NameOf(key)).Set(value);
    }

    public bool ContainsKey(string key) => _store.CheckCacheProtoMap(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        value = _store.GetProtoValue(key);
        return ContainsKey(key);
    }

    public void Add(object key, object? value) => _store.MessageCell(NameOf(key)).Set(value);

    public bool Contains(object key) => key is string name && ContainsKey(name);

    public void Remove(object key)
    {
        if (key is string name && ContainsKey(name))
        {
            _store.MessageCell(name).Empty();
        }
    }

    public void Clear()
    {
        foreach (var name in Keys.ToList())
        {
            _store.MessageCell(name).Empty();
        }
    }

    public void CopyTo(Array array, int index) => ((ICollection)Snapshot()).CopyTo(array, index);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => Held().GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)Snapshot()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private IEnumerable<KeyValuePair<string, object?>> Held() => _store.HeldMessages();

    private Dictionary<string, object?> Snapshot() => new(Held(), StringComparer.Ordinal);

    private static string NameOf(object key) => key as string ?? throw new ArgumentException("An attribute name is text.", nameof(key));
}
