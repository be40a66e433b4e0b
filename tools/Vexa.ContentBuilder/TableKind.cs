using System.Text.Json;
using System.Text.Json.Serialization;
using MessagePack;
using Vexa.Client.Config;

namespace Vexa.ContentBuilder;

/// <summary>
/// One table the builder knows: its name (the table class's name without "Data") and how its readable
/// source, a JSON array of rows in order, becomes the table document.
/// </summary>
public sealed class TableKind
{
    private static readonly JsonSerializerOptions RowOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Func<string, byte[]> _build;

    private TableKind(string name, Func<string, byte[]> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>
    /// A table whose rows are keyed by a column of the row. The table class's own formatters write the
    /// document, so it is read back exactly as the game reads it. They write a language-key column as its key,
    /// never as the key's text in the builder's language: a document of texts would leave the game no key to
    /// look up in the player's language.
    /// </summary>
    public static TableKind Of<TTable, TKey, TRow>(Func<TRow, TKey> key, Action<TTable, Dictionary<TKey, TRow?>> setRows)
        where TTable : new()
        where TKey : notnull
        where TRow : class
    {
        string name = typeof(TTable).Name[..^"Data".Length];
        return new TableKind(name, json =>
        {
            var rows = new Dictionary<TKey, TRow?>();
            foreach (var row in ReadRows<TRow>(json))
            {
                if (!rows.TryAdd(key(row), row))
                {
                    throw new InvalidDataException($"Table {name}: the key {key(row)} is given twice.");
                }
            }
            var table = new TTable();
            setRows(table, rows);
            return MessagePackSerializer.Serialize(table, ConfigMessagePack.Options);
        });
    }

    /// <summary>The document of the table from its source text.</summary>
    /// <exception cref="InvalidDataException">The source is not an array of rows of this table.</exception>
    public byte[] Build(string json) => _build(json);

    private static List<TRow> ReadRows<TRow>(string json)
    {
        try
        {
            var rows = JsonSerializer.Deserialize<List<TRow?>>(json, RowOptions)
                ?? throw new InvalidDataException("The source holds null instead of an array of rows.");
            return rows.Select((row, i) => row ?? throw new InvalidDataException($"Row {i} is null.")).ToList();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
