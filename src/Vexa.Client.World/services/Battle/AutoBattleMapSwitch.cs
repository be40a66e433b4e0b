using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>The per-map auto-battle switch from the level tables.</summary>
internal sealed class AutoBattleMapSwitch
{
    private readonly Dictionary<int, bool> _openByMap = [];

    /// <summary>Whether the map allows auto battle; maps without a level row do.</summary>
    public bool IsOpen(int mapId) => !_openByMap.TryGetValue(mapId, out bool open) || open;

    /// <summary>Reads the level tables afresh, a later table overwriting an equal id.</summary>
    public void Load()
    {
        _openByMap.Clear();
        var tables = LocalDataManager.Instance;
        Fill(tables.M_DailyLevel?.StaticDailyLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_SecretLevel?.StaticSecretLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_MirrorLevel?.StaticMirrorLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_PlotLevel?.StaticPlotLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_TeamDailyLevel?.StaticTeamDailyLevelDatas, row => (row.ID, row.AutoBattle));
    }

    private void Fill<TRow>(Dictionary<int, TRow?>? rows, Func<TRow, (int Id, bool AutoBattle)> read)
        where TRow : class
    {
        foreach (var row in rows?.Values ?? Enumerable.Empty<TRow?>())
        {
            if (row is not null)
            {
                var (id, autoBattle) = read(row);
                _openByMap[id] = autoBattle;
            }
        }
    }
}
