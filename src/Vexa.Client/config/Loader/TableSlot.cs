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
    private readonly string _jsonName = JsonName;
    // The row map of a table that is asked for again while the map is missing or empty; null for one asked only while null.
    private readonly Func<T, ICollection?>? _rows;
    private T? _table;

    private TableSlot(TableLoad<T> load, Func<T, ICollection?>? rows)
    {
        _load = load;
        _rows = rows;
    }

    public static string JsonName { get; } = typeof(T).Name[..^"Data".Length];

    /// <summary>The table, asked of the loader while it is null or holds no row; null while no document was found.</summary>
    public T? Table
    {
        get
        {
            if (_table is null || (_rows is not null && _rows(_table) is not { Count: > 0 }))
            {
                _load(_jsonName, ref _table);
            }

            return _table;
        }
        set => _table = value;
    }

    /// <summary>A table that asks again while its row map is missing or empty.</summary>
    public static TableSlot<T> WhileEmpty(TableLoad<T> load, Func<T, ICollection?> rows) => new(load, rows);

    /// <summary>A table that asks only while it has no table object at all.</summary>
    public static TableSlot<T> WhileNull(TableLoad<T> load) => new(load, null);
}
