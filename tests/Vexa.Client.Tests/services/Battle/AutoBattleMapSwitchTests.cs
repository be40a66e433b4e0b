using Vexa.Client.Services;
using Vexa.Client.Tests.Config;

namespace Vexa.Client.Tests.Services.Battle;

/// <summary>
/// Where auto battle may run is read from the five level tables that name it (daily, secret, mirror, plot and
/// team-daily levels, in that order, by each row's map id); the battlefield and guild-fight levels have no say.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class AutoBattleMapSwitchTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The rows of each layout up to their AutoBattle column: ID, level-name key, then the columns before it.
    private static object?[] Daily(int id, bool auto) => [id, null, null, 1, null, 0, 0, 0, 0, auto];

    private static object?[] Mirror(int id, bool auto) => [id, null, null, 1, null, null, 0, 0, 0, 0, 0, 0, 0, auto];

    private static object?[] Plot(int id, bool auto) => [id, null, null, 1, null, 0, 0, false, false, 0, 0, 0, 0, 0, 0, 0, auto];

    private static object?[] Gng(int id, bool auto) => [id, null, 1, null, 0, 0, 0, 0, 0, auto];

    [Theory]
    [InlineData(901, false)] // a mirror level that forbids it
    [InlineData(905, true)] // a mirror level that forbids it, then a plot level of the same map that allows it
    [InlineData(906, false)] // the other way round: the later table wins
    [InlineData(903, true)] // forbidden only by a battlefield level
    [InlineData(904, true)] // forbidden only by a guild-fight level
    [InlineData(12345, true)] // a map no level names
    public void A_map_allows_auto_battle_as_the_last_of_its_level_rows_says(int mapId, bool allowed)
    {
        // Keyed apart from their map ids, which are what the switch goes by.
        _bed.PutTable("MirrorLevel", Documents.Rows((1, Mirror(901, false)), (2, Mirror(905, false)), (3, Mirror(906, true))));
        _bed.PutTable("PlotLevel", Documents.Rows((1, Plot(905, true)), (2, Plot(906, false))));
        _bed.PutTable("DailyLevel", Documents.Rows((1, Daily(907, true))));
        _bed.PutTable("BFLevel", Documents.Rows((1, Plot(903, false))));
        _bed.PutTable("GNGLevel", Documents.Rows((1, Gng(904, false))));

        BattleManager.Instance.InitOpenAutoBattleSceneData();

        Assert.Equal(allowed, BattleManager.Instance.GetSceneOpenAutoBattle(mapId));
    }
}
