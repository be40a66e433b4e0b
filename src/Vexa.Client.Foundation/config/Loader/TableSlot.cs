using System.Collections;

namespace Vexa.Client.Config;

/// <summary>
/// The field of one table of the configuration service: loaded on the first read that finds it missing
/// (or, for most tables, empty) and kept afterwards. The document is named after the table class without
/// its suffix "Data" and lies in the folder the service names at the time of the read. Slots are made by
/// <see cref="TableSlotFactory"/>.
/// </summary>
internal sealed class TableSlot<T>
    where T : class
{
    // The document path of this table in the folder last read from, shared by every service's slot of the table,
    // so a read builds no string; a slot reading from another folder makes it anew.
    private static TablePath? s_path;
    private readonly ConfigDocumentLoader _documents;
    private readonly Func<string> _folder;
    // The row map of a table that is asked for again while the map is missing or empty; null for one asked only while null.
    private readonly Func<T, ICollection?>? _rows;
    private T? _table;

    internal TableSlot(ConfigDocumentLoader documents, Func<string> folder, Func<T, ICollection?>? rows)
    {
        _documents = documents;
        _folder = folder;
        _rows = rows;
    }

    public static string JsonName { get; } = typeof(T).Name[..^"Data".Length];

    /// <summary>Runs right after each document load with what the load gave; a table set by hand runs nothing.</summary>
    public Action<T?>? AfterLoad { get; set; }

    /// <summary>The table, asked of the loader while it is null or holds no row; null while no document was found.</summary>
    public T? Table
    {
        get
        {
            if (_table is null || (_rows is not null && _rows(_table) is not { Count: > 0 }))
            {
                _documents.LoadTableAt(PathIn(_folder()), ref _table);
                AfterLoad?.Invoke(_table);
            }

            return _table;
        }
        set => _table = value;
    }

    private static TablePath PathIn(string folder)
    {
        var known = s_path;
        if (known is null || !string.Equals(known.Folder, folder, StringComparison.Ordinal))
        {
            s_path = known = TablePath.In(folder, JsonName);
        }

        return known;
    }
}
