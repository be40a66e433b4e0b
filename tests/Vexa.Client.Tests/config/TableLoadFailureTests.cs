using Vexa.Engine;

namespace Vexa.Client.Tests.Config;

/// <summary>A document that does not decode spoils its own table only, for every table the configuration service loads.</summary>
public sealed class TableLoadFailureTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public static TheoryData<string> Tables => [.. TableProperties.Decodable.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_truncated_document_logs_one_line_naming_its_table_which_stays_empty_while_the_rest_load(string broken)
    {
        foreach (string table in TableProperties.Decodable)
        {
            byte[] document = Documents.Rows((1, [1]), (2, [2]));
            _bed.PutTable(table, table == broken ? document[..^1] : document);
        }

        var read = TableProperties.Decodable.ToDictionary(table => table, table => TableProperties.Read(_bed.Data, table));

        Assert.Null(read[broken]);
        Assert.All(read.Where(pair => pair.Key != broken), pair => Assert.NotNull(pair.Value));
        Assert.Contains("Config/ExcelBytes/" + broken + "'", Assert.Single(_bed.Log.TextsAt(LogLevel.Error)), StringComparison.Ordinal);
    }
}
