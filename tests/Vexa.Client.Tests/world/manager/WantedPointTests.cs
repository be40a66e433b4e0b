/*
 * Feeds wanted-task server messages to the world manager and checks what they leave behind: the
 * store keyed by server, space, kind and point id, the marker entities of the current map, the
 * refresh times and the messages to the script windows. The constructor enters map 10001 and
 * installs a scene document with the points' places, so a test only has to send a report or
 * notice. The search and party-level tests also need a TeamScriptHost, which supplies the party
 * record. Manager, modules and scene state are shared statics, so the bed is disposed after each
 * test.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Maps;
using Vexa.Client.Tasks;
using Vexa.Client.World;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>The wanted-task store, the current map's point entities, the script windows' refresh and the search for an open point.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WantedPointTests : IDisposable
{
    private const ulong Server = 3;
    /// <summary>
    /// Map id times 1000 plus a remainder: 10001 * 1000 + 7. The search for a point on another map
    /// relies on the same form.
    /// </summary>
    private const ulong Space = 10001007;

    private readonly ManagerBed _bed = new();

    public WantedPointTests()
    {
        _bed.PutTable("MapBase", """[{"ID": 1, "MapName": "MainTown"}]""");
        _bed.PutTable("SceneMap", """[{"ID": 10001, "BaseID": 1, "SceneType": 1, "OpenRoleLv": 20}, {"ID": 10002, "BaseID": 1, "SceneType": 1, "OpenRoleLv": 1}]""");
        World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceId = Space, ServerID = Server } });
        // Points 1 and 2 share a type and both lie 5 from the origin, which gives the
        // nearest-point test its tie.
        ManagerBed.Scene("""
            { "WantedTasks": {
                "1": { "Index": 1, "Type": 2, "Position": { "x": 5, "y": 0, "z": 0 } },
                "2": { "Index": 2, "Type": 2, "Position": { "x": 0, "y": 0, "z": 5 } },
                "3": { "Index": 3, "Type": 1, "Position": { "x": 1, "y": 0, "z": 0 } } } }
            """);
    }

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    /// <summary>
    /// State 0 leaves a point's marker visible, and state 1 hides it.
    /// </summary>
    private static WTaskPointTarInfo Point(int id, int state = 0) => new() { PointID = id, CurState = state };

    /// <summary>
    /// Builds a full report for one server and one space, filing each point by kind: 1 and 2 have
    /// their own maps and any other number lands in the third. Without points the space is still
    /// present, only empty. The three refresh times differ, so a mix-up between kinds would show.
    /// </summary>
    private static WTaskGetAllInfoRet Report(ulong server, ulong space, params (int Kind, WTaskPointTarInfo Point)[] points)
    {
        var info = new WTaskTarInfo { OneNextRefTime = 11, TwoNextRefTime = 22, ThreeNextRefTime = 33 };
        var spaces = new WTaskSrvTarInfo();
        var kinds = new WTaskSpMonTarInfo();
        foreach (var (kind, point) in points)
        {
            (kind switch { 1 => kinds.OneInfo, 2 => kinds.TwoInfo, _ => kinds.ThreeInfo }).Add(point.PointID, point);
        }

        spaces.SrvTarInfo.Add(space, kinds);
        info.AllTarInfo.Add(server, spaces);
        return new WTaskGetAllInfoRet { AllInfo = info };
    }

    /// <summary>
    /// Evaluated anew at each use, so it shows the markers as they are at that moment; a count
    /// needed later has to be taken before the next message.
    /// </summary>
    private IEnumerable<WantedEntity> Markers => World.M_LocalEntitys.OfType<WantedEntity>();

    [Fact]
    public void A_full_report_fills_the_store_tells_the_task_module_and_makes_the_current_maps_markers_once()
    {
        var message = new Vexa.Client.Net.MessageHandleData { data = Report(Server, Space, (2, Point(1)), (2, Point(2, state: 1))) };

        World.OnWTaskGetAllInfoRet(message);
        // The identical second report tells the task module again but makes no second pair of
        // markers; the warning asserted below comes from this skip.
        World.OnWTaskGetAllInfoRet(message);
        // Loads are not completed here, so the view-finished callback is run by hand before the
        // hidden state is read. A marker without a subscriber would fail the test with a null
        // reference.
        foreach (var marker in Markers)
        {
            marker.ActionOnViewCreateFinish!.Invoke();
        }

        Assert.Equal([(1, false), (2, true)], Markers.Select(m => (m.PointID, m.IsHide)));
        Assert.Equal(new Dictionary<int, long> { [1] = 11, [2] = 22, [3] = 33 }, World.TarInfoStartShowTime);
        Assert.Equal(["TaskModule.InformWantedWindow(1)", "TaskModule.InformWantedWindow(1)"],
            _bed.ModuleMessages.Where(line => line.StartsWith("TaskModule", StringComparison.Ordinal)));
        Assert.Contains(_bed.Warnings, line => line.Contains("通缉 实体创建 不创建了，跟上一个地图一模一样", StringComparison.Ordinal));
    }

    // A server the report names without spaces is known: its spaces hold nothing, which differs from a server never heard of.
    [Fact]
    public void A_server_reported_without_spaces_has_no_points_for_the_current_map_and_an_unknown_server_an_empty_set()
    {
        // Read before the report, while the server is still unknown: this is the empty set,
        // whereas the same call after the report gives null.
        var empty = World.GetCurMapWantedData();
        var report = new WTaskGetAllInfoRet { AllInfo = new WTaskTarInfo() };
        report.AllInfo.AllTarInfo.Add(Server, new WTaskSrvTarInfo());

        World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = report });

        Assert.Empty(empty!);
        Assert.Null(World.GetCurMapWantedData());
    }

    [Fact]
    public void An_empty_full_report_on_another_map_removes_the_markers_and_makes_none()
    {
        World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = Report(Server, Space, (2, Point(1))) });
        // Counted now because the second report removes the marker.
        var made = Markers.Count();
        // The map has to change first: a repeated report on the same map leaves its markers as
        // they are.
        World.CreateMap(new GameParam { mapData = new MapData { MapID = 10002, SpaceId = 10002001, ServerID = Server } });

        World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = new WTaskGetAllInfoRet { AllInfo = new WTaskTarInfo() } });

        Assert.Equal(1, made);
        Assert.Empty(World.AllWantedInfo);
        Assert.Empty(Markers);
    }

    // A point the map's scene data has no place for would be a marker made only in part: no key, trigger or view.
    [Fact]
    public void A_point_the_map_has_no_place_for_makes_no_marker_but_is_kept_in_the_store()
    {
        // The scene document has places for points 1 to 3 only, so point 9 has none.
        World.OnWTaskPointNtf(new Vexa.Client.Net.MessageHandleData { data = new WTaskPointNtf { WTaskType = 2, SrvID = Server, SpaceID = Space, PointID = 9, PInfo = Point(9) } });
        // One frame is stepped so that the checks also cover what an update might add.
        World.EnterFrame(1);

        Assert.Empty(Markers);
        Assert.Empty(World.M_LocalEntitys);
        Assert.Contains(9, World.AllWantedInfo[Server][Space][2].Keys);
    }

    [Fact]
    public void A_point_notice_makes_the_path_to_its_point_refreshes_or_makes_the_marker_and_tells_both_windows()
    {
        var refreshed = new List<int>();
        Action<int, WTaskPointTarInfo> listener = (kind, point) => refreshed.Add(point.PointID);
        // The event is global and outlives the test, so the finally block must remove the same
        // delegate, or later tests would call it too.
        Vexa.Client.Framework.GlobalEvent.onRefreshWTaskPointTarInfo.AddListener(listener);
        try
        {
            // The first notice makes the marker, and the second, with state 1, hides that same
            // marker instead of adding another. The third names server 9 and space 5, neither of
            // them current: its path in the store is created and the listener hears it, but no
            // marker appears.
            World.OnWTaskPointNtf(new Vexa.Client.Net.MessageHandleData { data = new WTaskPointNtf { WTaskType = 2, SrvID = Server, SpaceID = Space, PointID = 1, PInfo = Point(1) } });
            World.OnWTaskPointNtf(new Vexa.Client.Net.MessageHandleData { data = new WTaskPointNtf { WTaskType = 2, SrvID = Server, SpaceID = Space, PointID = 1, PInfo = Point(1, state: 1) } });
            World.OnWTaskPointNtf(new Vexa.Client.Net.MessageHandleData { data = new WTaskPointNtf { WTaskType = 2, SrvID = 9, SpaceID = 5, PointID = 4, PInfo = Point(4) } });
        }
        finally
        {
            Vexa.Client.Framework.GlobalEvent.onRefreshWTaskPointTarInfo.RemoveListener(listener);
        }

        Assert.True(Assert.Single(Markers).IsHide);
        Assert.Equal(4, World.AllWantedInfo[9][5][2][4].PointID);
        Assert.Equal([1, 1, 4], refreshed);
        // Only the first notice's pair is compared, which fixes the order: wanted window first,
        // then task window.
        Assert.Equal(["WantedModule.InformWantedWindow(1)", "TaskModule.InformWantedWindow(1)"], _bed.ModuleMessages.Take(2));
    }

    [Fact]
    public void A_stage_notice_of_another_kind_changes_no_points_but_the_refresh_times_and_tells_both_windows()
    {
        World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = Report(Server, Space, (2, Point(1))) });
        // The full report has already told the task module, so its message is dropped to leave
        // only those of the stage notice.
        _bed.ModuleMessages.Clear();
        // The stage carries a kind 1 point for server 7 and space 8 while the notice says kind 4.
        // The path to that space is created but point 9 is not stored, and the first refresh time
        // still goes from 11 to 99.
        var stage = Report(7, 8, (1, Point(9))).AllInfo;
        stage.OneNextRefTime = 99;

        World.OnWTaskStageNtf(new Vexa.Client.Net.MessageHandleData { data = new WTaskStageNtf { WTaskType = 4, STageInfo = stage } });

        Assert.Single(World.AllWantedInfo[Server][Space][2]);
        Assert.Empty(World.AllWantedInfo[7][8]);
        Assert.Equal(99, World.TarInfoStartShowTime[1]);
        Assert.Equal(["WantedModule.InformWantedWindow(1)", "TaskModule.InformWantedWindow(1)"], _bed.ModuleMessages);
    }

    [Fact]
    public void The_nearest_open_point_of_a_kind_is_the_first_of_equals_when_the_party_may_enter_the_map()
    {
        World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = Report(Server, Space, (2, Point(1)), (2, Point(2))) });
        _bed.MainPlayer(1, Vector3.Zero);
        // Level 20 equals the map's OpenRoleLv of 20, so the limit itself is enough to enter.
        using var team = TeamScriptHost.WithTeam(Team(20, 25));

        Assert.Equal(1, World.GetCurMapChallengeWantedData(2)?.PointID);
    }

    /// <summary>
    /// Map 10001 needs level 20: one member at 19 closes it for the whole party, while a party
    /// without members has nobody below the limit and passes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 19 }, false)]
    [InlineData(new int[0], true)]
    public void A_party_member_below_the_maps_level_makes_its_points_unusable(int[] levels, bool open)
    {
        using var team = TeamScriptHost.WithTeam(Team(levels));

        Assert.Equal(open, World.CheckTeamUnlockMap(10001));
    }

    /// <summary>
    /// No script host is set up here, so there is no party record; that counts as closed, unlike a
    /// record with an empty member list.
    /// </summary>
    [Fact]
    public void Without_a_party_record_no_map_is_open() => Assert.False(World.CheckTeamUnlockMap(10001));

    [Fact]
    public void Any_kind_sends_the_player_to_the_only_open_point_on_another_map_whose_space_names_that_map()
    {
        // The bed releases the task helper when it is built, so it is initialised again before a
        // walk is filed.
        TaskHelper.Init();
        // The space id is 10002007, and dividing by 1000 gives map 10002, which is not the current
        // map. Its level limit of 1 does not stop the empty party.
        World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = Report(4, 1000 * 10002 + 7, (1, Point(6))) });
        using var team = TeamScriptHost.WithTeam(Team());

        // Kind -1 accepts points of any kind, so the kind 1 point is found.
        World.FindGoWantedEntity(-1, null);

        // The walk to another map is filed with the task system, which turns it down: the player has not opened map 10002.
        Assert.Contains(_bed.Warnings, line => line.EndsWith("地图未解锁 mapID=10002,serverID=0,cfgid=6", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_open_point_nobody_walks()
    {
        // With the task system ready and the party allowed in, the empty store is the only reason
        // no walk is filed.
        TaskHelper.Init();
        using var team = TeamScriptHost.WithTeam(Team());

        World.FindGoWantedEntity(2, null);

        Assert.DoesNotContain(_bed.Warnings, line => line.Contains("地图未解锁", StringComparison.Ordinal));
    }

    /// <summary>
    /// Called without levels it gives a party record with no members, which is not the same as no
    /// record.
    /// </summary>
    private static TeamInfo Team(params int[] levels)
    {
        var team = new TeamInfo();
        foreach (var level in levels)
        {
            team.UserInfos.Add(new TeamUserInfo { Level = level });
        }

        return team;
    }
}
