using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vexa.Client.Config;

/// <summary>
/// Reads one column of one row by names, as rich texts ask for it: the table name picks the service's row
/// getter "Get" + name + "DataCell" that takes one int key, the column name a public field of the row. Only
/// such getters and fields are reachable, so a name from a text can do nothing but read a row.
/// </summary>
internal static class TableColumnReader
{
    /// <summary>The column's text; empty when the getter is missing or overloaded, the row is absent, or the row has no such column or no value in it.</summary>
    public static string Read(object service, string? table, string? column, int id)
    {
        var getters = service.GetType().GetMember("Get" + table + "DataCell", MemberTypes.Method, BindingFlags.Public | BindingFlags.Instance);
        if (getters is not [MethodInfo getter] || getter.GetParameters() is not [{ ParameterType: var key }] || key != typeof(int))
        {
            return string.Empty;
        }

        object? row = getter.Invoke(service, [id]);
        if (row is null || column is null || row.GetType().GetField(column, BindingFlags.Public | BindingFlags.Instance) is not { } field)
        {
            return string.Empty;
        }

        return Text(field.GetValue(row));
    }

    private static string Text(object? value) => value switch
    {
        null => string.Empty,
        string text => text,
        IEnumerable list => string.Join(",", list.Cast<object?>().Select(Text)),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
