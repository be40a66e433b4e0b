using System.Collections;

namespace Vexa.Client.Config;

/// <summary>Makes the table slots of the configuration service; each slot loads its document from the service's folder.</summary>
internal sealed class TableSlotFactory
{
    private readonly ConfigDocumentLoader _documents;
    private readonly Func<string> _folder;

    public TableSlotFactory(ConfigDocumentLoader documents, Func<string> folder)
    {
        _documents = documents;
        _folder = folder;
    }

    /// <summary>A table that asks for its document again while its row map is missing or empty.</summary>
    public TableSlot<T> WhileEmpty<T>(Func<T, ICollection?> rows)
        where T : class =>
        new(_documents, _folder, rows);

    /// <summary>A table that asks for its document only while it has no table object at all.</summary>
    public TableSlot<T> WhileNull<T>()
        where T : class =>
        new(_documents, _folder, null);
}
