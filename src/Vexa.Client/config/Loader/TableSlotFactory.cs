using System.Collections;

namespace Vexa.Client.Config;

/// <summary>Makes the table slots of one group of tables; each slot loads its document from the configuration service's folder.</summary>
internal sealed class TableSlotFactory
{
    private readonly ConfigDocumentLoader _documents;
    private readonly Func<string> _folder;

    // Each table's document path and its text-cache key, for the folder they were made for.
    private readonly Dictionary<string, (string Folder, string Path, string Key)> _paths = new(StringComparer.Ordinal);

    public TableSlotFactory(ConfigDocumentLoader documents, Func<string> folder)
    {
        _documents = documents;
        _folder = folder;
    }

    /// <summary>A table that asks for its document again while its row map is missing or empty.</summary>
    public TableSlot<T> WhileEmpty<T>(Func<T, ICollection?> rows)
        where T : class =>
        TableSlot<T>.WhileEmpty(Load, rows);

    /// <summary>A table that asks for its document only while it has no table object at all.</summary>
    public TableSlot<T> WhileNull<T>()
        where T : class =>
        TableSlot<T>.WhileNull(Load);

    private void Load<T>(string jsonName, ref T? table)
        where T : class
    {
        string folder = _folder();
        if (!_paths.TryGetValue(jsonName, out var known) || known.Folder != folder)
        {
            string path = folder + jsonName;
            known = (folder, path, path.ToLowerInvariant());
            _paths[jsonName] = known;
        }

        _documents.LoadTableByKey(known.Path, known.Key, ref table);
    }
}
