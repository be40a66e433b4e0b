namespace Vexa.Client.Config;

/// <summary>Row lookups in a table's map: the row under the key, or null for a missing map, an absent key or a nil row.</summary>
internal static class TableRows
{
    public static TRow? Find<TKey, TRow>(Dictionary<TKey, TRow?>? rows, TKey key)
        where TKey : notnull
        where TRow : class =>
        rows is not null && rows.TryGetValue(key, out var row) ? row : null;
}
