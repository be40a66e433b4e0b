using System.Collections;
using System.Text.Json;
using MessagePack;
using Vexa.Client.Config;
using Vexa.ContentBuilder;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// A table's readable source built by the content builder, put where the game finds it and read back through
/// the configuration service (or, for a table that no property loads, through the document reader the
/// service uses): the rows must be the source's, in its order, column by column, and every language-key
/// column must read the text of its key.
/// </summary>
internal static class RoundTrip
{
    private static readonly JsonSerializerOptions SourceOptions = new() { IncludeFields = true };

    public static void Check(ConfigBed bed, string table, string json)
    {
        var tableType = typeof(ItemData).Assembly.GetType("VexaProjectDef." + table + "Data")!;
        var mapField = tableType.GetField("Static" + table + "Datas")!;
        var rowType = mapField.FieldType.GetGenericArguments()[1];
        var expected = ((IEnumerable)JsonSerializer.Deserialize(json, typeof(List<>).MakeGenericType(rowType), SourceOptions)!).Cast<object>().ToList();
        var columns = RowText.Columns(rowType);
        var keys = columns.Where(name => name.StartsWith('_')).SelectMany(name => expected.Select(row => RowText.Field(rowType, name).GetValue(row) as string)).OfType<string>().Distinct().ToList();
        bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([.. keys.Select(key => new KeyValuePair<string, string>(key, "text of " + key))]));
        bed.PutSource(table, json);

        var rows = (IDictionary)mapField.GetValue(Load(bed, table, tableType))!;

        Assert.Equal(expected.Select(row => RowText.Row(row, columns)), rows.Values.Cast<object>().Select(row => RowText.Row(row, columns)));
        foreach (var row in rows.Values.Cast<object>())
        {
            foreach (var column in columns.Where(name => name.StartsWith('_')))
            {
                string? key = (string?)RowText.Field(rowType, column).GetValue(row);
                Assert.Equal(key is null ? string.Empty : "text of " + key, rowType.GetProperty(column[1..])!.GetValue(row));
            }
        }
    }

    private static object? Load(ConfigBed bed, string table, Type tableType) =>
        TableProperties.ByDocument.ContainsKey(table)
            ? TableProperties.Read(bed.Data, table)
            : MessagePackSerializer.Deserialize(tableType, bed.Texts.LoadTxtAssetSync("Config/ExcelBytes/" + table)!.Bytes, ConfigMessagePack.Options);
}
