namespace Vexa.Client.Config;

/// <summary>The shapes of derived indexes over a table's rows, each taken in table order; nil rows are left out.</summary>
internal static class RowIndexes
{
    /// <summary>
    /// Rows by two keys (a skill and its level, a slot and its level). Of two rows with one pair the first stays,
    /// as a scan in table order would find it, unless <paramref name="laterWins"/> lets the later replace it.
    /// </summary>
    public static Dictionary<int, Dictionary<int, TRow>> ByPair<TKey, TRow>(Dictionary<TKey, TRow?>? rows, Func<TRow, int> first, Func<TRow, int> second, bool laterWins = false)
        where TKey : notnull
        where TRow : class
    {
        var index = new Dictionary<int, Dictionary<int, TRow>>();
        foreach (var row in Present(rows))
        {
            if (!index.TryGetValue(first(row), out var inner))
            {
                index[first(row)] = inner = new Dictionary<int, TRow>();
            }

            if (!inner.TryAdd(second(row), row) && laterWins)
            {
                inner[second(row)] = row;
            }
        }
        return index;
    }

    /// <summary>The row of a pair in an index made by <see cref="ByPair"/>, or null.</summary>
    public static TRow? Find<TRow>(Dictionary<int, Dictionary<int, TRow>> index, int first, int second)
        where TRow : class =>
        index.TryGetValue(first, out var inner) && inner.TryGetValue(second, out var row) ? row : null;

    /// <summary>Rows grouped by a column, each group in table order, the groups in the order of their first row.</summary>
    public static Dictionary<TGroup, List<TRow>> Groups<TKey, TGroup, TRow>(Dictionary<TKey, TRow?>? rows, Func<TRow, TGroup> group)
        where TKey : notnull
        where TGroup : notnull
        where TRow : class
    {
        var index = new Dictionary<TGroup, List<TRow>>();
        foreach (var row in Present(rows))
        {
            if (!index.TryGetValue(group(row), out var list))
            {
                index[group(row)] = list = new List<TRow>();
            }

            list.Add(row);
        }
        return index;
    }

    /// <summary>The key and row pairs in table order, nil rows included.</summary>
    public static List<KeyValuePair<TKey, TRow?>> Pairs<TKey, TRow>(Dictionary<TKey, TRow?>? rows)
        where TKey : notnull
        where TRow : class =>
        rows is null ? [] : [.. rows];

    /// <summary>The first row in table order that matches, or null.</summary>
    public static TRow? First<TKey, TRow>(Dictionary<TKey, TRow?>? rows, Func<TRow, bool> match)
        where TKey : notnull
        where TRow : class =>
        Present(rows).FirstOrDefault(match);

    /// <summary>Every row that matches, in table order, in a new list.</summary>
    public static List<TRow> Where<TKey, TRow>(Dictionary<TKey, TRow?>? rows, Func<TRow, bool> match)
        where TKey : notnull
        where TRow : class =>
        [.. Present(rows).Where(match)];

    /// <summary>The rows that are not nil, in table order.</summary>
    public static IEnumerable<TRow> Present<TKey, TRow>(Dictionary<TKey, TRow?>? rows)
        where TKey : notnull
        where TRow : class =>
        rows is null ? [] : rows.Values.OfType<TRow>();
}
