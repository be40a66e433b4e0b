using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vexa.Client.Config;

/// <summary>
/// Reads one column of one row by names, as rich texts ask for it: the table name picks the service's row
/// getter "Get" + name + "DataCell" that takes one integer key, the column name a public field of the row. A
/// language-key column kept private behind its text property is no public field and reads empty. Only such
/// getters and fields are reachable, so a name from a text can do nothing but read a row.
/// </summary>
internal static class TableColumnReader
{
    /// <summary>The column's text; empty when the getter is missing or overloaded, the row is absent, or the row has no such column or no value in it.</summary>
    public static string Read(object service, string? table, string? column, int id)
    {
        var getters = service.GetType().GetMember("Get" + table + "DataCell", MemberTypes.Method, BindingFlags.Public | BindingFlags.Instance);
        if (getters is not [MethodInfo getter] || getter.GetParameters() is not [{ ParameterType: var keyType }] || KeyOf(id, keyType) is not { } key)
        {
            return string.Empty;
        }

        object? row = getter.Invoke(service, [key]);
        if (row is null || column is null || ColumnOf(row.GetType(), column) is not { } field)
        {
            return string.Empty;
        }

        return Text(field.GetValue(row));
    }

    // The id as the getter's integer key; null for a key of another kind or an id the key cannot hold.
    private static object? KeyOf(int id, Type keyType)
    {
        if (keyType == typeof(int))
        {
            return id;
        }

        if (keyType == typeof(long))
        {
            return (long)id;
        }

        if (keyType == typeof(uint) || keyType == typeof(ulong) || keyType == typeof(short) || keyType == typeof(ushort))
        {
            try
            {
                return Convert.ChangeType(id, keyType, CultureInfo.InvariantCulture);
            }
            catch (OverflowException)
            {
                return null;
            }
        }

        return null;
    }

    private static FieldInfo? ColumnOf(Type rowType, string column) => rowType.GetField(column, BindingFlags.Public | BindingFlags.Instance);

    private static string Text(object? value) => value switch
    {
        null => string.Empty,
        string text => text,
        IEnumerable list => string.Join(",", list.Cast<object?>().Select(Text)),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
