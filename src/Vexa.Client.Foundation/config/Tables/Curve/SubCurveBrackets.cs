using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>The sub-curve rows of each curve, in table order, read as ascending level brackets.</summary>
internal sealed class SubCurveBrackets
{
    private readonly LazyIndex<Dictionary<int, List<SubCurveDataCell>>> _curves;

    public SubCurveBrackets(Func<SubCurveData?> table) =>
        _curves = new(() => RowIndexes.Groups(table()?.StaticSubCurveDatas, row => row.Curve));

    /// <summary>
    /// The row of the bracket the level falls in: the first row, in table order, whose level it has reached while the
    /// next row's level is above it; otherwise the curve's last row (a level at or above the last bracket, and equally
    /// a level below the first); null for a curve without rows.
    /// </summary>
    public SubCurveDataCell? Find(int curve, int level)
    {
        if (!_curves.Value.TryGetValue(curve, out var rows) || rows.Count == 0)
        {
            return null;
        }

        for (int i = 0; i < rows.Count - 1; i++)
        {
            if (rows[i].Level <= level && level < rows[i + 1].Level)
            {
                return rows[i];
            }
        }
        return rows[^1];
    }
}
