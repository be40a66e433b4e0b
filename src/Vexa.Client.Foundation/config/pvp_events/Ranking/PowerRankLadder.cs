using VexaProjectDef;

namespace Vexa.Client.Config.PvpEvents;

/// <summary>
/// The ladder of total combat power: the TotalPowerRank rows in table order, each a level (a parent rank with
/// its sub-rank) that opens on a server day. The walks read the rows as ascending levels, and a row not yet
/// open closes off every row after it.
/// </summary>
internal sealed class PowerRankLadder
{
    private readonly Func<Dictionary<int, TotalPowerRankDataCell?>?> _rows;
    private readonly List<TotalPowerRankDataCell> _levels = [];

    public PowerRankLadder(Func<Dictionary<int, TotalPowerRankDataCell?>?> rows) => _rows = rows;

    /// <summary>
    /// The level a power has reached: the first open row whose power reaches it, the last open row before a row
    /// not yet open, or the last row when none reaches it; null when the first row is not open yet.
    /// </summary>
    public TotalPowerRankDataCell? LevelOf(long totalPower, int openDay)
    {
        TotalPowerRankDataCell? level = null;
        foreach (var row in Rows())
        {
            if (row.OpenDay > openDay)
            {
                break;
            }

            level = row;
            if (row.TotalPower >= totalPower)
            {
                break;
            }
        }
        return level;
    }

    /// <summary>The reward level of a power: the last row of the leading open rows whose power is at most it, or null.</summary>
    public TotalPowerRankDataCell? RewardLevelOf(long power, int openDay)
    {
        TotalPowerRankDataCell? level = null;
        foreach (var row in Rows())
        {
            if (row.OpenDay > openDay || row.TotalPower > power)
            {
                break;
            }

            level = row;
        }
        return level;
    }

    /// <summary>The first row, in table order, of the parent rank and sub-rank.</summary>
    public TotalPowerRankDataCell? Level(int parentRank, int subRank) =>
        Rows().FirstOrDefault(row => row.ParentRank == parentRank && row.SubRank == subRank);

    /// <summary>The level after the row of that key: the next sub-rank, else sub-rank 1 of the next parent rank; null after the last.</summary>
    public TotalPowerRankDataCell? NextLevel(int id) =>
        TableRows.Find(_rows(), id) is { } current
            ? Level(current.ParentRank, current.SubRank + 1) ?? Level(current.ParentRank + 1, 1)
            : null;

    /// <summary>
    /// One row per level (keyed by parent rank × 10 + sub-rank) in the order the levels first occur, built at the
    /// first call that finds the list empty and kept whatever day later calls pass. Of two rows of one level the
    /// later takes the earlier's place only when it opens after <paramref name="openDay"/>.
    /// </summary>
    public List<TotalPowerRankDataCell> Levels(int openDay)
    {
        if (_levels.Count > 0)
        {
            return _levels;
        }

        var levels = new Dictionary<int, TotalPowerRankDataCell>();
        foreach (var row in Rows())
        {
            var key = row.ParentRank * 10 + row.SubRank;
            if (!levels.TryAdd(key, row) && row.OpenDay > openDay)
            {
                levels[key] = row;
            }
        }

        _levels.AddRange(levels.Values);
        return _levels;
    }

    private IEnumerable<TotalPowerRankDataCell> Rows() => RowIndexes.Present(_rows());
}
