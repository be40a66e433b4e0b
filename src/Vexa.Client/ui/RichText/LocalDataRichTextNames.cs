using System.Collections;
using System.Globalization;
using System.Reflection;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// Template names from the configuration service: table "A" is the service's table <c>M_AData</c>, its rows
/// are found by id and column "B" is the row's public member of that name. Templates come from the tables
/// themselves, never from the server.
/// </summary>
public sealed class LocalDataRichTextNames : IRichTextNames
{
    public string? CellText(string table, string column, long id)
    {
        var data = typeof(LocalDataManager).GetProperty("M_" + table + "Data", BindingFlags.Public | BindingFlags.Instance)?.GetValue(LocalDataManager.Instance);
        if (data is null || RowsOf(data) is not { } rows || Row(rows, id) is not { } row)
        {
            return null;
        }

        var type = row.GetType();
        var value = type.GetProperty(column, BindingFlags.Public | BindingFlags.Instance)?.GetValue(row)
            ?? type.GetField(column, BindingFlags.Public | BindingFlags.Instance)?.GetValue(row);
        return value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);
    }

    /// <summary>The colour code of the item row's quality, without its "#"; none for an item that is not in the table.</summary>
    public string? ItemQualityColor(long itemId) =>
        itemId is >= int.MinValue and <= int.MaxValue && LocalDataManager.Instance.GetItemDataCell((int)itemId) is { } row
            ? Vexa.Client.Text.ExtraData.GetQualityColorRGB(row.Quality).TrimStart('#')
            : null;

    private static IDictionary? RowsOf(object data) =>
        data.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(field => field.Name.StartsWith("Static", StringComparison.Ordinal))?.GetValue(data) as IDictionary;

    private static object? Row(IDictionary rows, long id)
    {
        var keyType = rows.GetType().GetGenericArguments()[0];
        if (keyType == typeof(int) && id is < int.MinValue or > int.MaxValue)
        {
            return null;
        }

        var key = Convert.ChangeType(id, keyType, CultureInfo.InvariantCulture);
        return rows.Contains(key) ? rows[key] : null;
    }
}
