using System.Collections;

namespace Vexa.Client.Config;

/// <summary>
/// The field of one table of the configuration service: loaded on the first read that finds it missing
/// (or, for most tables, empty) and kept afterwards. The document is named after the table class without
/// its suffix "Data".
/// </summary>
internal sealed class TableSlot<T>
    where T : class
{
    private readonly TableLoad<T> _load;
    private readonly Func<T, bool> _needsLoad;
    private T? _table;

    private TableSlot(TableLoad<T> load, Func<T, bool> needsLoad)
    {
        _load = load;
        _needsLoad = needsLoad;
    }

    public static string JsonName { get; } = typeof(T).Name[..^"Data".Length];

    /// <summary>The table, asked of the loader while it is null or holds no row; null while no document was found.</summary>
    public T? Table
    {
        get
        {
            if (_table is null || _needsLoad(_table))
            {
                _load(JsonName, ref _table);
            }

            return _table;
        }
        set => _table = value;
    }

    /// <summary>A table that asks again while its row map is missing or empty.</summary>
    public static TableSlot<T> WhileEmpty(TableLoad<T> load, Func<T, ICollection?> rows) =>
        new(load, table => rows(table) is not { Count: > 0 });

    /// <summary>A table that asks only while it has no table object at all.</summary>
    public static TableSlot<T> WhileNull(TableLoad<T> load) => new(load, _ => false);
}
