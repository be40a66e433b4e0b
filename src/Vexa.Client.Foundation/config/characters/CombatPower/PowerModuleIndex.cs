using VexaProjectDef;

namespace Vexa.Client.Config.Characters;

/// <summary>
/// The parts of the combat-power rating with their upper limits by server day and their evaluations by
/// progress. The indexes are built from their tables in table order by <see cref="Build"/>, which the combat-power
/// service runs at its initialisation; the queries only read them, so one asked before answers as for a part without rows.
/// </summary>
internal sealed class PowerModuleIndex(Func<PowerPartData?> parts, Func<PartUpperLimitData?> limits, Func<PartEvalueData?> evalues)
{
    private Dictionary<int, List<PowerPartDataCell>> _subParts = [];
    private Dictionary<int, List<PartUpperLimitDataCell>> _limits = [];
    private Dictionary<int, List<PartEvalueDataCell>> _evalues = [];

    /// <summary>Builds the three indexes from the tables as they are now, loading those not loaded yet.</summary>
    public void Build()
    {
        _subParts = SubPartsOfTopParts(parts()?.StaticPowerPartDatas);
        _limits = RowIndexes.Groups(limits()?.StaticPartUpperLimitDatas, row => row.PartID);
        _evalues = RowIndexes.Groups(evalues()?.StaticPartEvalueDatas, row => row.PartID);
    }

    /// <summary>The sub-parts of a top-level part, or null for an id that no part names and that is no top-level part.</summary>
    public List<PowerPartDataCell>? SubParts(int topPart) => _subParts.GetValueOrDefault(topPart);

    /// <summary>The upper limit of a part on a server day: the limit of the last row that has begun, the first row's before any has; 0 for a part without limits.</summary>
    public long UpperLimit(int part, int serverDay) =>
        _limits.TryGetValue(part, out var rows) ? ReachedStep(rows, row => row.OpenDay, serverDay).UpperLimitPower : 0;

    /// <summary>The sum of the upper limits of a top-level part's sub-parts; 0 for an id without sub-parts.</summary>
    public long TopPartUpperLimit(int topPart, int serverDay) =>
        SubParts(topPart)?.Sum(part => UpperLimit(part.ID, serverDay)) ?? 0;

    /// <summary>The sum of the upper limits of every part that has limits.</summary>
    public long TotalUpperLimit(int serverDay) => _limits.Keys.Sum(part => UpperLimit(part, serverDay));

    /// <summary>The evaluation of a part at a progress, found as the upper limit is; null for a part without evaluations.</summary>
    public PartEvalueDataCell? Evaluation(int part, int progress) =>
        _evalues.TryGetValue(part, out var rows) ? ReachedStep(rows, row => row.Percent, progress) : null;

    // The rows of one part run in ascending order of their start: the last one that has started, else the first.
    private static TRow ReachedStep<TRow>(List<TRow> rows, Func<TRow, int> start, int value)
    {
        TRow reached = rows[0];
        foreach (var row in rows)
        {
            if (start(row) > value)
            {
                break;
            }

            reached = row;
        }
        return reached;
    }

    // A top-level part gets its list from its own row or from its first sub-part, whichever comes first.
    private static Dictionary<int, List<PowerPartDataCell>> SubPartsOfTopParts(Dictionary<int, PowerPartDataCell?>? rows)
    {
        var groups = new Dictionary<int, List<PowerPartDataCell>>();
        foreach (var row in RowIndexes.Present(rows))
        {
            if (row.FromPart == 0)
            {
                groups.TryAdd(row.ID, []);
            }
            else if (groups.TryGetValue(row.FromPart, out var parts))
            {
                parts.Add(row);
            }
            else
            {
                groups[row.FromPart] = [row];
            }
        }
        return groups;
    }
}
