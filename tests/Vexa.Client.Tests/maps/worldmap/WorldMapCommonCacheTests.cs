/*
 * Checks the store of picked map entries, which is kept per role and map. Record adds an entry or
 * raises the count of one already there, Read returns the records of a map, and Common returns the
 * most picked. Each test writes through Record and compares what comes back, starting from its own
 * data folder scope with the save manager initialised after it.
 */
using VexaProjectDef;
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using VexaProject.Module;

namespace Vexa.Client.Tests.Maps.WorldMap;

[Collection(SharedStateCollection.Name)]
public sealed class WorldMapCommonCacheTests : IDisposable
{
    private const ulong Role = 9001;
    private const int Map = 1;

    private readonly DataFolderScope _folder = new();

    public WorldMapCommonCacheTests() => SaveManager.Instance.Init("Vexas/");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The place is derived from the ID, so a test can tell which entry a stored position belongs
    /// to: 20001 gives (20001, 0, -20001).
    /// </summary>
    private static MapShowEntity Npc(long id, MapShowTabType tab = MapShowTabType.Function) =>
        new() { TabType = tab, EntityType = E_EntityType.Npc, ConfID = id, Pos = new Vector3(id, 0, -id), Name = "npc " + id };

    [Fact]
    public void The_common_tab_shows_the_five_most_picked()
    {
        for (var id = 1; id <= 7; id++)
        {
            // ID 1 is recorded 7 times, ID 2 6 times, down to ID 7 once. The top five are
            // therefore IDs 1 to 5 with counts 7 to 3.
            for (var pick = 0; pick < 8 - id; pick++)
            {
                WorldMapCommonCache.Record(Role, Map, Npc(id));
            }
        }

        Assert.Equal([1L, 2, 3, 4, 5], WorldMapCommonCache.Common(Role, Map).Select(e => e.ConfID));
        Assert.Equal([7, 6, 5, 4, 3], WorldMapCommonCache.Common(Role, Map).Select(e => e.Time));
    }

    [Fact]
    public void Picking_an_entry_twice_keeps_one_record_counted_twice_with_its_place()
    {
        WorldMapCommonCache.Record(Role, Map, Npc(20001));
        WorldMapCommonCache.Record(Role, Map, Npc(20001));

        var record = Assert.Single(WorldMapCommonCache.Read(Role, Map));
        Assert.Equal((2, new Vector3(20001, 0, -20001)), (record.Time, record.Pos));
        // The same role on another map has no records.
        Assert.Empty(WorldMapCommonCache.Read(Role, 2));
    }

    [Theory]
    [InlineData(MapShowTabType.Task)]
    [InlineData(MapShowTabType.None)]
    public void Task_entries_and_entries_of_no_tab_are_not_recorded(MapShowTabType tab)
    {
        WorldMapCommonCache.Record(Role, Map, Npc(3, tab));

        Assert.Empty(WorldMapCommonCache.Read(Role, Map));
    }

    [Fact]
    public void Every_newly_picked_entry_is_kept_however_many_there_are()
    {
        for (var id = 1; id <= 60; id++)
        {
            WorldMapCommonCache.Record(Role, Map, Npc(id));
        }

        // Read keeps the order of first picking and has no cap at 60, unlike Common, which stops
        // at five.
        Assert.Equal(Enumerable.Range(1, 60).Select(id => (long)id), WorldMapCommonCache.Read(Role, Map).Select(r => r.ConfID));
    }
}
