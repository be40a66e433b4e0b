using System.Collections;
using System.Reflection;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// A table or row written as text, for comparing what a document decodes into: "key: Field=value …" per row,
/// "null" for a nil row, "nil" for an absent text or list, lists in brackets.
/// </summary>
internal static class RowText
{
    /// <summary>The rows of a table object (its one map named "Static…Datas"), showing the named fields and properties.</summary>
    public static string Of(object? table, params string[] members)
    {
        if (table is null)
        {
            return "no table";
        }

        var map = table.GetType().GetFields().Single(field => field.Name.StartsWith("Static", StringComparison.Ordinal)).GetValue(table);
        if (map is not IDictionary rows)
        {
            return "no map";
        }

        return string.Join("; ", rows.Keys.Cast<object>().Select(key => key + ": " + Row(rows[key], members)));
    }

    public static string Row(object? row, params string[] members) =>
        row is null ? "null" : string.Join(" ", members.Select(name => name + "=" + Value(Member(row, name))));

    /// <summary>
    /// The columns of a row type in declaration order: its public fields and its language-key fields, which a
    /// row keeps private behind their text properties.
    /// </summary>
    public static string[] Columns(Type rowType) =>
        [.. rowType.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(field => field.IsPublic || field.Name.StartsWith('_'))
            .Select(field => field.Name)];

    /// <summary>The field of a column, public or private.</summary>
    public static FieldInfo Field(Type rowType, string column) =>
        rowType.GetField(column, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new ArgumentException($"{rowType.Name} has no column {column}.");

    private static object? Member(object row, string name)
    {
        var type = row.GetType();
        if (type.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance) is { } field)
        {
            return field.GetValue(row);
        }

        if (type.GetProperty(name) is { } property)
        {
            return property.GetValue(row);
        }

        throw new ArgumentException($"{type.Name} has no member {name}.");
    }

    private static string Value(object? value) => value switch
    {
        null => "nil",
        string text => text,
        IEnumerable list => "[" + string.Join(",", list.Cast<object?>().Select(Value)) + "]",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "nil",
    };
}
