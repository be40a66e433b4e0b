using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>Where a power stands on the power-rank ladder for the server-open day: its rank, the next rank, and their resources.</summary>
public sealed class PowerRankLevel
{
    public TotalPowerRankDataCell? Rank { get; private set; }

    public TotalPowerRankDataCell? NextRank { get; private set; }

    public RankResDataCell? RankRes { get; private set; }

    /// <summary>The next rank's resource; kept from the last placement when there is no next rank.</summary>
    public RankResDataCell? NextRankRes { get; private set; }

    public void Place(long power, int openDay)
    {
        var config = LocalDataManager.Instance;
        config.GetPowerRankLevelCfg(power, openDay, out var rank, out var rankRes);
        Rank = rank;
        RankRes = rankRes;
        NextRank = rank is null ? null : config.GetNextTotalPowerRankDataCellByID(rank.Id);
        if (NextRank is { } next)
        {
            NextRankRes = config.GetRankResDataCell(next.ParentRank);
        }
    }
}
