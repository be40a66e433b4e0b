/*
 * Shows that one truncated table document costs that table alone and writes one error. Each theory
 * takes every table in turn as the broken one, puts good documents for the rest, reads them all
 * and compares. The first goes through the properties of the configuration service; the second
 * calls ConfigDocumentLoader by reflection for tables that no property holds.
 */
using System.Reflection;
using MessagePack;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>A document that does not decode spoils its own table only, for every table the configuration service loads and every other table with a document form.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TableLoadFailureTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The names come from reflection, so a new decodable table property is covered without a
    /// change here; sorting keeps the order of the cases steady.
    /// </summary>
    public static TheoryData<string> Tables => [.. TableProperties.Decodable.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_truncated_document_logs_one_line_naming_its_table_which_stays_empty_while_the_rest_load(string broken)
    {
        foreach (string table in TableProperties.Decodable)
        {
            byte[] document = Documents.Rows((1, [1]), (2, [2]));
            // Dropping the last byte leaves the document incomplete, while its start is still well
            // formed.
            _bed.PutTable(table, table == broken ? document[..^1] : document);
        }

        // Reading a property is what makes the service load its table, so all of them are read
        // before the log is checked.
        var read = TableProperties.Decodable.ToDictionary(table => table, table => TableProperties.Read(_bed.Data, table));

        Assert.Null(read[broken]);
        Assert.All(read.Where(pair => pair.Key != broken), pair => Assert.NotNull(pair.Value));
        // The closing quote belongs to the match: without it, a table whose name merely starts
        // with the broken one's name would also fit.
        Assert.Contains("Config/ExcelBytes/" + broken + "'", Assert.Single(_bed.Log.TextsAt(LogLevel.Error)), StringComparison.Ordinal);
    }

    /// <summary>The tables with a document form and integer keys that no property of the service holds, read through the service's document loader.</summary>
    public static TheoryData<string> TablesWithoutHolder => [.. WithoutHolder.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(TablesWithoutHolder))]
    public void A_truncated_document_of_a_table_without_holder_logs_one_line_and_leaves_only_that_table_absent(string broken)
    {
        var loader = new ConfigDocumentLoader(() => ResourceFormalManager.Instance);
        foreach (string table in WithoutHolder)
        {
            byte[] document = Documents.Rows((1, [1]), (2, [2]));
            _bed.PutTable(table, table == broken ? document[..^1] : document);
        }

        var read = WithoutHolder.ToDictionary(table => table, table => Load(loader, table));

        Assert.Null(read[broken]);
        Assert.All(read.Where(pair => pair.Key != broken), pair => Assert.NotNull(pair.Value));
        Assert.Contains("Config/ExcelBytes/" + broken + "'", Assert.Single(_bed.Log.TextsAt(LogLevel.Error)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Picks classes by shape: a name ending in "Data", the MessagePack attribute, and a
    /// "Static…Datas" field, as ItemData would have StaticItemDatas. The field's first generic
    /// argument is the key type; string keys are left out because the documents written here have
    /// integer keys. Tables that a service property holds are removed last.
    /// </summary>
    private static IEnumerable<string> WithoutHolder => typeof(ItemData).Assembly.GetTypes()
        .Where(type => type.Namespace == "VexaProjectDef" && type.Name.EndsWith("Data", StringComparison.Ordinal)
            && type.GetCustomAttribute<MessagePackObjectAttribute>() is not null
            && type.GetField("Static" + type.Name[..^"Data".Length] + "Datas")?.FieldType.GetGenericArguments()[0] is { } key && key != typeof(string))
        .Select(type => type.Name[..^"Data".Length])
        .Where(table => !TableProperties.ByDocument.ContainsKey(table));

    private static object? Load(ConfigDocumentLoader loader, string table)
    {
        // The second slot is for the table that LoadTable hands back through its parameter: Invoke
        // writes it into this array, so the result is read from there and not from the return
        // value.
        object?[] arguments = ["Config/ExcelBytes/" + table, null];
        typeof(ConfigDocumentLoader).GetMethod(nameof(ConfigDocumentLoader.LoadTable))!.MakeGenericMethod(TableDocuments.TableType(table)).Invoke(loader, arguments);
        return arguments[1];
    }
}
