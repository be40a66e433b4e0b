namespace Vexa.Client.Framework;

/// <summary>
/// A map whose read of an absent key answers the value type's default instead of failing;
/// a read never adds the key.
/// </summary>
public class DictionaryEx<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public new TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : default!;
        set => base[key] = value;
    }
}
