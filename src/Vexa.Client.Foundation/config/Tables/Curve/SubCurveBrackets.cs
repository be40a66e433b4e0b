using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>The sub-curve rows of each curve, in table order, read as ascending level brackets.</summary>
internal sealed class SubCurveBrackets
{
    private readonly LazyIndex<Dictionary<int, List<SubCurveDataCell>>> _curves;

    public SubCurveBrackets(Func<SubCurveData?> table) =>
        _curves = new(() => RowIndexes.Groups(table()?.StaticSubCurveDatas, row => row.Curve));

    /// <summary>
    /// The row of the bracket the level falls in: the last row whose level it has reached; the first row for a
    /// level below the first bracket, the last one for a level at or above the last; null for a curve without rows.
    /// </summary>
    public SubCurveDataCell? Find(int curve, int level)
    {
        if (!_curves.Value.TryGetValue(curve, out var rows) || rows.Count == 0)
        {
            return null;
        }

        for (int i = 0; i < rows.Count - 1; i++)
        {
            if (level < rows[i + 1].Level)
            {
                return rows[i];
            }
        }
        return rows[^1];
    }
}
