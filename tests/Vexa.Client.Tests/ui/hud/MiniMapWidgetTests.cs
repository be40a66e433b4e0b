/*
 * Covers the minimap widget as the UI manager opens it: coordinate mapping, player position, line
 * switching, and the icons for tasks, NPCs, monsters, wanted points, guild bosses, PvP and paths.
 * The constructor creates the world module and then opens the widget, which attaches its handlers
 * to that module. Tests feed it through GlobalEvent, the module's and GameManager's actions or a
 * direct map-load call, and read back its lists and positions. Most positions assume the 200 by
 * 100 extent, where (x, z) maps to (2x - 200, 2z - 100). Dispose resets the static state that the
 * tests change.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class MiniMapWidgetTests : IDisposable
{
    private const string Path = "VexaWorld/MiniMapWidget";
    private const int GuildEventSystem = 41;

    /// <summary>
    /// Field initialisers run before the test body, so this captures the static marker source
    /// before a test replaces it.
    /// </summary>
    private readonly Func<IReadOnlyList<(string Sprite, Vector3 Position)>> _taskMarkers = MiniMapSources.TaskMarkers;
    private readonly WidgetBed _bed = new();
    /// <summary>
    /// Not readonly, because Reopen replaces it with the newly opened widget.
    /// </summary>
    private MiniMapWidget _widget;
    private TestController? _mainPlayer;
    private TestUnit? _mainUnit;

    public MiniMapWidgetTests()
    {
        ModuleDef.Init();
        NativeModuleRegistry.Register<VexaWorldModule>();
        ModuleManager.Instance.Init(typeof(VexaWorldModule).Namespace!);
        // The module must exist before the widget opens, because the widget hooks the module's
        // move and rotation actions.
        ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null);
        UIManager.Instance.OpenWidgetAsync(Path);
        _widget = _bed.Open<MiniMapWidget>(Path);
    }

    public void Dispose()
    {
        // The widget closes while the module, player and scene it listens to still exist; the rest
        // is taken down afterwards.
        UIManager.Instance.CloseWidget(Path, null, false);
        GameMap.SetSceneState(null, false, false);
        if (_mainPlayer is not null)
        {
            // The shared reference is cleared before the controller is released, so nothing
            // reaches a released player through GameManager.
            GameManager.Instance.M_MainPlayerCtrlBase = null;
            _mainPlayer.Release();
        }
        // The unit hears the world's events until it is released.
        _mainUnit?.Release();
        MiniMapSources.TaskMarkers = _taskMarkers;
        GameManager.Instance.GVEStartI2S = null;
        GameManager.Instance.BossList = null;
        SystemOpenManager.Instance.SetSystemOpen(GuildEventSystem, false);
        BattleManager.Instance.SetFindTargetPosFlag(false);
        _bed.Dispose();
    }

    /// <summary>
    /// The cases fit a factor of 512 / max(size, 256) per axis, times the scale, with half the
    /// scaled size taken off. A width of 1024 gives 0.5, so x = 1024 lands at 512 - 256 = 256. A
    /// scale of 1.5 turns 200 into 600 - 300 = 300, and a scale of 0.8 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 1f, 0, 0, -200, -100)]
    [InlineData(200, 100, 1f, 200, 100, 200, 100)]
    [InlineData(1024, 512, 1f, 0, 0, -256, -256)]
    [InlineData(1024, 512, 1f, 1024, 512, 256, 256)]
    [InlineData(1024, 512, 1f, 512, 256, 0, 0)]
    [InlineData(200, 100, 1.5f, 200, 100, 300, 150)]
    [InlineData(200, 100, 0.8f, 200, 100, 200, 100)]
    [InlineData(1, 1, 1f, 0.5f, 0.5f, 0, 0)]
    public void World_points_map_onto_the_picture_around_its_centre(float width, float height, float scale, float x, float z, float u, float v)
    {
        _widget.SetMapExtent(width, height, scale);

        Assert.Equal(new Vector2(u, v), _widget.GetPos(x, z));
    }

    [Fact]
    public void Small_maps_keep_two_units_per_metre_and_large_ones_shrink_to_fit()
    {
        _widget.SetMapExtent(200, 100, 1f);
        // The tuple holds the factor for each axis, then the offset for each axis, which is half
        // the map's size in UI units.
        Assert.Equal((2f, 2f, 200f, 100f), (_widget.m_MiniMapParaX, _widget.m_MiniMapParaY, _widget.InitUIOffsetX, _widget.InitUIOffsetY));

        _widget.SetMapExtent(1024, 512, 1f);
        Assert.Equal((0.5f, 1f, 256f, 256f), (_widget.m_MiniMapParaX, _widget.m_MiniMapParaY, _widget.InitUIOffsetX, _widget.InitUIOffsetY));
    }

    [Fact]
    public void The_player_stays_at_the_centre_with_a_truncated_position_and_a_turned_arrow()
    {
        _widget.SetMapExtent(200, 100, 1f);
        var world = (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;

        // Truncation goes towards zero, so -3.7 shows as -3, where rounding down would give -4.
        world.OnMainPlayerMoveAction!(new Vector3(-3.7f, 5f, 12.9f));
        world.OnMainPlayerRot(90f);

        Assert.Equal("-3,12", _widget.MiniMapPos!.Value);
        // The picture moves opposite to the player, which keeps the player at the centre. Here
        // GetPos gives (-207.4, -74.2), so the root sits at (207.4, 74.2).
        Assert.Equal(-_widget.GetPos(-3.7f, 12.9f), _widget.miniRoot!.AnchoredPosition);
        // A heading of 90 degrees is the arrow's unrotated position.
        Assert.Equal(0f, _widget.MainRole!.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_position_text_follows_the_main_players_moves_by_the_metre_and_comes_back_after_something_else_wrote_over_it()
    {
        _widget.SetMapExtent(200, 100, 1f);
        var shown = new List<string?>();
        // The second move stays within the same metre and the third crosses into the next. The
        // fourth stays in that metre, but the text was overwritten before it, so it has to be
        // written again. In the last one -0.5 truncates to 0.
        foreach (var (x, z, overwrite) in new[] { (3.2f, 7.9f, false), (3.8f, 7.1f, false), (4.1f, 7.1f, false), (4.2f, 7.3f, true), (-0.5f, 7.3f, false) })
        {
            if (overwrite)
            {
                _widget.MiniMapPos!.Value = "written elsewhere";
            }
            VexaWorldModule.SendMainPlayerMove(new Vector3(x, 0f, z));
            shown.Add(_widget.MiniMapPos!.Value);
        }

        Assert.Equal(["3,7", "3,7", "4,7", "4,7", "0,7"], shown);
    }

    [Fact]
    public void Each_units_move_reaches_its_own_listener_of_the_running_world_module()
    {
        var world = (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;
        var heard = new List<string>();
        // Plain assignment replaces the handlers the widget attached, so only these recorders hear
        // the moves.
        world.OnMonsterMoveAction = (id, pos) => heard.Add($"monster {id} {pos.X}");
        world.OnPvpPlayerMoveAction = (id, pos) => heard.Add($"pvp {id} {pos.X}");
        world.OnSpaceArenaMoveAction = (id, pos) => heard.Add($"arena {id} {pos.X}");

        VexaWorldModule.SendUnitMove(VexaWorldModule.MonsterMove, 7, new Vector3(1f, 0f, 0f));
        VexaWorldModule.SendUnitMove(VexaWorldModule.PvpPlayerMove, 8, new Vector3(2f, 0f, 0f));
        VexaWorldModule.SendUnitMove(VexaWorldModule.SpaceArenaMove, 9, new Vector3(3f, 0f, 0f));

        Assert.Equal(["monster 7 1", "pvp 8 2", "arena 9 3"], heard);
    }

    [Fact]
    public void A_line_text_that_asks_for_more_than_the_line_is_shown_as_it_stands()
    {
        var texts = VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData;
        // The text has two placeholders but only the line number is there to fill them, which
        // string.Format would answer with an exception. The widget falls back to the raw text.
        VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData = Vexa.ContentBuilder.LanguageDocumentWriter.Table<VexaProjectDef.LanguageCNData>([new("LineStr", "{0}/{1}")]);
        try
        {
            GlobalEvent.onEnterSpaceEvent.Invoke(7);

            Assert.Equal("{0}/{1}", _widget.MiniMapLine!.Value);
        }
        finally
        {
            // The language table is shared, so it is restored even when the assertion fails.
            VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData = texts;
        }
    }

    [Fact]
    public void A_second_line_click_before_the_reply_sends_nothing_and_a_reply_without_a_request_is_ignored()
    {
        // No request is pending, so this reply must leave the common view in place.
        Reply();
        Assert.True(_widget.m_CommonPos!.ActiveSelf);

        _widget.OnClickChanageLine();
        Assert.True(_widget.IsMapLinesReq);
        _widget.OnClickChanageLine();
        Assert.True(_widget.IsMapLinesReq);

        // This reply answers the pending request: it clears the flag and swaps the common view for
        // the line-change view.
        Reply();
        Assert.False(_widget.IsMapLinesReq);
        Assert.False(_widget.m_CommonPos.ActiveSelf);
        Assert.True(_widget.m_ChanageLinePos!.ActiveSelf);
    }

    [Fact]
    public void The_servers_line_reply_opens_the_line_list_with_its_lines_in_line_order()
    {
        _widget.OnClickChanageLine();
        // The lines arrive out of order, so the 0, 1, 2 below can only come from sorting.
        Reply(2, 0, 1);

        var list = _bed.Open<ChanageLineListWidget>(ChanageLineListWidget.WidgetPath);
        Assert.Equal([0, 1, 2], list.ServerLines.Select(line => line.LineID));
        list.OnClickCloseBtn();
    }

    [Fact]
    public void The_line_list_opens_at_the_minimaps_list_point_not_where_the_screen_centre_is()
    {
        _widget.OnClickChanageLine();
        Reply(0, 1);

        var list = _bed.Open<ChanageLineListWidget>(ChanageLineListWidget.WidgetPath);
        var point = Centre(_widget.m_ChanageLineListPoint!.SceneObject.GetComponent<RectTransform>()!.ScreenRect);
        var shown = Centre(list.SceneObject.GetComponent<RectTransform>()!.ScreenRect);
        Assert.True(Vector2.Distance(point, shown) < 0.5f, $"the list centres at {shown}, the minimap's list point at {point}");
        // The list point must lie well away from the screen's centre, or a list left at the centre
        // would pass the first check too.
        Assert.True(Vector2.Distance(shown, new Vector2(Screen.Width, Screen.Height) / 2) > 100f, $"the list centres at {shown}, on the screen's centre");
        list.OnClickCloseBtn();
    }

    [Fact]
    public void A_line_request_without_a_reply_keeps_waiting_for_it_and_a_late_reply_still_opens_the_list()
    {
        _widget.OnClickChanageLine();

        // Six hundred frames pass without a reply, and no timeout clears the request in that time.
        _bed.Frames(60 * 10);
        Assert.True(_widget.IsMapLinesReq);

        Reply();
        Assert.False(_widget.IsMapLinesReq);
        Assert.False(_widget.m_CommonPos!.ActiveSelf);
    }

    [Fact]
    public void Fixed_monster_icons_destroyed_by_the_layer_clear_are_made_anew_on_the_next_map_load()
    {
        // Only type 3 gets an icon, so monsters 1 and 3 are drawn and monster 2 is not.
        GameMap.SetSceneState(SceneJsonData.Parse("""
            {"SceneID": 1, "Monsters": {
              "1": {"Index": 1, "MonsterType": 3, "Position": {"x": 10, "y": 0, "z": 20}},
              "2": {"Index": 2, "MonsterType": 1, "Position": {"x": 30, "y": 0, "z": 40}},
              "3": {"Index": 3, "MonsterType": 3, "Position": {"x": 50, "y": 0, "z": 60}}}}
            """u8), true, true);
        _widget.SetMapExtent(200, 100, 1f);

        _widget.OnSceneMapLoadComplete(1);
        // The second load clears the layer and destroys the first load's icons. The list must then
        // hold new, living ones and not references to destroyed objects.
        _widget.OnSceneMapLoadComplete(1);

        var icons = _widget.MonsterMapList;
        Assert.Equal(2, icons.Count);
        Assert.All(icons, icon => Assert.False(icon.IsDestroyed));
        Assert.All(icons, icon => Assert.True(icon.SceneObject.ActiveInHierarchy));
        Assert.Equal([_widget.GetPos(10, 20), _widget.GetPos(50, 60)], icons.Select(icon => icon.AnchoredPosition));
        // Two children rather than four show that nothing from the first load was left behind.
        Assert.Equal(2, _widget.m_miniMapMonsterRoot!.Transform.ChildCount);
    }

    [Fact]
    public void A_mirror_map_closes_the_open_mini_map_window_and_hides_the_picture()
    {
        const string window = "WorldMap/Prefab/MiniMapWindow";
        UIManager.Instance.OpenWindowAsync(window);
        _bed.Open<MiniMapWindow>(window);
        // The space type is what marks this map as a mirror map; the widget reads it from the
        // current map during the load call.
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 14001, SpaceType = SpaceType.SpaceMirror } };
        try
        {
            _widget.OnSceneMapLoadComplete(14001);
            // Closing the window may take a frame or two, so it is checked only after these.
            _bed.Frames(2);

            Assert.False(_bed.IsOpen(window));
            Assert.False(_widget.miniRoot!.SceneObject.ActiveSelf);
        }
        finally
        {
            GameManager.Instance.m_map = null;
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_secret_space_draws_its_fixed_monsters_on_load_once_the_world_map_reports_its_boss(bool appeared, int icons)
    {
        // The world map module has to exist before the boss event is raised, because it is what
        // hears and remembers the result.
        NativeModuleRegistry.Register<WorldMapModule>();
        ModuleManager.Instance.CreateModule(ModuleDef.Name.WorldMapModule, null);
        GlobalEvent.OnPersonSecretBossAppearRet.Invoke(appeared);
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 12001, SpaceType = SpaceType.SpaceSercet } };
        GameMap.SetSceneState(SceneJsonData.Parse("""
            {"SceneID": 12001, "RandomMonsters": {
              "1": {"Index": 1, "MonsterType": 3, "Position": {"x": 10, "y": 0, "z": 20}}}}
            """u8), true, true);
        try
        {
            _widget.OnSceneMapLoadComplete(12001);

            // Destroyed and hidden icons can remain in the list, so only living, visible ones are
            // counted.
            Assert.Equal(icons, _widget.MonsterMapList.Count(icon => !icon.IsDestroyed && icon.SceneObject.ActiveInHierarchy));
        }
        finally
        {
            GameManager.Instance.m_map = null;
        }
    }

    [Fact]
    public void A_widget_destroyed_without_being_closed_stops_hearing_the_world()
    {
        var world = (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;
        Assert.NotNull(world.OnMainPlayerMoveAction);

        // This bypasses CloseWidget, so the unsubscribing has to happen in the widget's
        // destruction itself. The null actions below also show that nobody else was listening.
        SceneObject.DestroyImmediate(_widget.SceneObject);

        Assert.Null(world.OnMainPlayerMoveAction);
        Assert.Null(world.OnMainPlayerRotAction);
    }

    [Fact]
    public void Task_markers_come_from_the_pool_of_ten_and_go_back_to_it_on_each_rebuild()
    {
        _widget.SetMapExtent(200, 100, 1f);
        var markers = Enumerable.Range(0, 12).Select(i => ("Map_icon_02", new Vector3(i * 10, 0, 5))).ToList();
        // The lambda captures the variable and not the list, so assigning a new list to markers
        // further down changes what the widget gets.
        MiniMapSources.TaskMarkers = () => markers;

        GlobalEvent.TaskStageChange.Invoke(1, 100);

        // The pool starts with ten images. Twelve markers empty it and two more are made, giving
        // 12 in use, 0 free and 12 children.
        Assert.Equal((12, 0, 12), (_widget.used.Count, _widget.mPools.Count, _widget.m_miniMapTaskRoot!.Transform.ChildCount));
        Assert.Equal(markers.Select(m => _widget.GetPos(m.Item2.X, m.Item2.Z)), _widget.used.Select(Anchored));
        Assert.All(_widget.used, image => Assert.True(image.SceneObject.ActiveSelf));

        markers = [("Map_icon_02", new Vector3(30, 0, 40))];
        // A different event triggers the same rebuild. All twelve images go back and one is taken
        // out again, which leaves 1 in use and 11 free with no new child.
        GlobalEvent.OnTaskConfigLoad.Invoke(null);

        Assert.Equal((1, 11, 12), (_widget.used.Count, _widget.mPools.Count, _widget.m_miniMapTaskRoot.Transform.ChildCount));
        Assert.Equal(_widget.GetPos(30, 40), Anchored(_widget.used[0]));
        Assert.All(_widget.mPools, image => Assert.False(image.SceneObject.ActiveSelf));
        // The sprite loads over a few frames, while the position is already right in the rebuild
        // itself.
        _bed.Frames(3);
        Assert.NotNull(_widget.used[0].Sprite);
    }

    [Fact]
    public void Closing_destroys_the_free_markers_and_keeps_only_those_that_were_in_use()
    {
        MiniMapSources.TaskMarkers = () => [("Map_icon_02", Vector3.Zero), ("Map_icon_03", Vector3.One)];
        _widget.FreshTasks();
        // Two of the ten pooled images are in use, so this copy holds the free ones. It must be
        // taken before closing, which changes the pool.
        var free = _widget.mPools.ToList();

        UIManager.Instance.CloseWidget(Path, null, false);

        Assert.All(free, image => Assert.True(image.IsDestroyed));
        // The two that were in use return to the pool hidden, so a reopened widget can take them
        // again.
        Assert.Equal((0, 2), (_widget.used.Count, _widget.mPools.Count));
        Assert.All(_widget.mPools, image => Assert.False(image.IsDestroyed || image.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// NPC 99999 has no map logo, so it gets none even when it is reported visible.
    /// </summary>
    [Theory]
    [InlineData(20001, true, true)]
    [InlineData(20001, false, false)]
    [InlineData(99999, true, false)]
    public void An_npc_gets_its_logo_once_the_sprite_arrives_and_only_with_a_map_logo(int npc, bool shown, bool expectLogo)
    {
        _widget.SetMapExtent(200, 100, 1f);

        GlobalEvent.NPCVisiableRet.Invoke(npc, new Vector3(40, 0, 60), shown);
        // The logo appears only once its sprite has arrived, which takes a few frames.
        _bed.Frames(3);

        var logos = _widget.NpcList.Where(logo => logo.SceneObject.ActiveSelf).ToList();
        Assert.Equal(expectLogo ? 1 : 0, logos.Count);
        if (expectLogo)
        {
            Assert.Equal((npc.ToString(System.Globalization.CultureInfo.InvariantCulture), _widget.GetPos(40, 60)), (logos[0].SceneObject.Name, Anchored(logos[0])));
            Assert.NotNull(logos[0].Sprite);
        }
    }

    [Fact]
    public void A_new_npc_logo_is_reported_on_the_information_log_and_a_logo_shown_in_place_is_not()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        // Information lines need this static switch, which is turned off again in the finally
        // block.
        SGF.Debuger.EnableLog = true;
        try
        {
            GlobalEvent.NPCVisiableRet.Invoke(20001, new Vector3(40, 0, 60), true);
            _bed.Frames(3);
            // The logo exists by now, so this only hides it; a second line in the log would make
            // Assert.Single fail.
            GlobalEvent.NPCVisiableRet.Invoke(20001, Vector3.Zero, false);
        }
        finally
        {
            SGF.Debuger.EnableLog = false;
        }

        Assert.Single(log.TextsAt(LogLevel.Info), line => line.EndsWith("111新解锁了一个NPC=20001,isShow=True", StringComparison.Ordinal));
    }

    [Fact]
    public void A_known_npc_logo_is_shown_and_hidden_in_place_and_a_map_load_frees_it()
    {
        GlobalEvent.NPCVisiableRet.Invoke(20001, new Vector3(40, 0, 60), true);
        _bed.Frames(3);
        var logo = Assert.Single(_widget.NpcList);

        // For an NPC that already has a logo, the call only toggles the object found by its ID.
        GlobalEvent.NPCVisiableRet.Invoke(20001, Vector3.Zero, false);
        Assert.False(logo.SceneObject.ActiveSelf);
        GlobalEvent.NPCVisiableRet.Invoke(20001, Vector3.Zero, true);
        Assert.True(logo.SceneObject.ActiveSelf);

        _widget.OnSceneMapLoadComplete(1);
        // A map load does not destroy the logo. It hides it and renames it "0", which marks it as
        // free for the next NPC, as the same instance below shows.
        Assert.Equal(("0", false), (logo.SceneObject.Name, logo.SceneObject.ActiveSelf));
        GlobalEvent.NPCVisiableRet.Invoke(20001, new Vector3(10, 0, 10), true);
        _bed.Frames(3);
        Assert.Same(logo, Assert.Single(_widget.NpcList));
        Assert.True(logo.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// An icon is made only if the scene has an entry with the same type and index, here type 2 and
    /// index 5. State 0 shows it and state 1 makes it hidden.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0, true, true)]
    [InlineData(2, 5, 1, true, false)]
    [InlineData(1, 5, 0, false, false)]
    [InlineData(2, 7, 0, false, false)]
    public void A_wanted_point_is_drawn_where_the_scene_puts_that_type_and_index(int type, int pointId, int state, bool made, bool shown)
    {
        LoadScene("""{"SceneID": 1, "WantedTasks": {"1": {"Index": 5, "Type": 2, "Position": {"x": 10, "y": 0, "z": 20}}}}""");

        GlobalEvent.onRefreshWTaskPointTarInfo.Invoke(type, new WTaskPointTarInfo { PointID = pointId, CurState = state });

        var icon = _widget.WantedDic.GetValueOrDefault(type)?.GetValueOrDefault(pointId);
        Assert.Equal(made, icon is not null);
        if (icon is not null)
        {
            Assert.Equal((shown, _widget.GetPos(10, 20)), (icon.SceneObject.ActiveSelf, icon.AnchoredPosition));
        }
    }

    [Fact]
    public void A_refresh_for_a_point_that_has_an_icon_changes_nothing_and_a_map_load_clears_them()
    {
        LoadScene("""{"SceneID": 1, "WantedTasks": {"1": {"Index": 5, "Type": 2, "Position": {"x": 10, "y": 0, "z": 20}}}}""");
        GlobalEvent.onRefreshWTaskPointTarInfo.Invoke(2, new WTaskPointTarInfo { PointID = 5 });
        var icon = _widget.WantedDic[2][5];

        // State 1 would hide a newly made icon. As point 5 already has one, the refresh is ignored
        // and the icon stays visible.
        GlobalEvent.onRefreshWTaskPointTarInfo.Invoke(2, new WTaskPointTarInfo { PointID = 5, CurState = 1 });
        Assert.Same(icon, _widget.WantedDic[2][5]);
        Assert.True(icon.SceneObject.ActiveSelf);

        // Unlike NPC logos, wanted icons are destroyed at a map load, and the dictionary is
        // emptied with them.
        _widget.OnSceneMapLoadComplete(1);
        Assert.True(icon.IsDestroyed);
        Assert.Empty(_widget.WantedDic);
    }

    [Fact]
    public void A_scene_maps_wanted_points_come_one_second_after_its_load_even_when_another_load_follows_within_that_second()
    {
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 1, SpaceType = SpaceType.SpaceScene, ServerID = 3, SpaceId = 7 } };
        var wanted = ((WantedPoints)GameManager.Instance.Parts.Wanted).AllWantedInfo;
        // The keys are server 3, space 7, type 2 and point 5; the first two must match the current
        // map's ServerID and SpaceId for the point to be found.
        wanted[3] = new() { [7] = new() { [2] = new() { [5] = new WTaskPointTarInfo { PointID = 5 } } } };
        try
        {
            LoadScene("""{"SceneID": 1, "WantedTasks": {"1": {"Index": 5, "Type": 2, "Position": {"x": 10, "y": 0, "z": 20}}}}""");
            _widget.OnSceneMapLoadComplete(1);
            _bed.Frames(36);
            // The second load comes 36 frames after the first. The check after 30 more is 66
            // frames after the first load but only 30 after the second, so the points must come
            // from the first load's delay, which the second neither cancels nor restarts.
            _widget.OnSceneMapLoadComplete(1);
            Assert.Empty(_widget.WantedDic);

            _bed.Frames(30);

            Assert.True(_widget.WantedDic.GetValueOrDefault(2)?.ContainsKey(5));
        }
        finally
        {
            wanted.Clear();
            GameManager.Instance.m_map = null;
        }
    }

    public static TheoryData<long, long, bool, bool, float[]> GuildEventCases => new()
    {
        // Offset of now from the start in seconds, boss delay, the boss at point 1 dead, event over, expected icon positions.
        { 20, 10, false, false, [70, 80, 20, 25] },
        { 20, 10, true, false, [10, 15, 20, 25] },
        { 5, 10, false, false, [10, 15, 20, 25] },
        { 60, 10, false, true, [] },
    };

    [Theory]
    [MemberData(nameof(GuildEventCases))]
    public void Guild_event_points_show_live_bosses_after_the_delay_and_nothing_once_the_event_is_over(long sinceStart, long bossDelay, bool dead, bool over, float[] expected)
    {
        StartGuildEvent(sinceStart, bossDelay, dead);

        _widget.OnSceneMapLoadComplete(1);

        // Each visible icon adds its x and then its y, so four numbers stand for two icons.
        var shown = _widget.GVEBossList.Where(icon => icon.SceneObject.ActiveSelf).SelectMany(icon => new[] { icon.AnchoredPosition.X, icon.AnchoredPosition.Y });
        Assert.Equal(expected.Select(v => v), shown);
        // The widget keeps checking the event each frame while this flag is set, and drops it once
        // the event is over.
        Assert.Equal(!over, _widget.NeedRefesh);
    }

    [Fact]
    public void The_boss_icons_go_in_the_first_frame_after_the_event_ends()
    {
        var record = StartGuildEvent(20, 10, false);
        _widget.OnSceneMapLoadComplete(1);
        _bed.Frame();
        Assert.Equal(2, _widget.GVEBossList.Count(icon => icon.SceneObject.ActiveSelf));

        // The record is the same object GameManager holds. About 20.5 seconds have passed since
        // the start, so a duration of 20 ends the event at the next frame.
        record.Duration = 20;
        _bed.Frame();

        Assert.False(_widget.NeedRefesh);
        Assert.DoesNotContain(_widget.GVEBossList, icon => icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dungeon_stage_circles_its_spawner_and_sends_auto_battle_there()
    {
        LoadScene("""{"SceneID": 1, "Spawners": {"4": {"Index": 4, "Range": 500, "Position": {"x": 50, "y": 0, "z": 30}}}}""");
        var circle = _widget.mDailyAreaRect!;

        GlobalEvent.OnMiniMapShowEctypeTask.Invoke(4);

        Assert.True(circle.SceneObject.ActiveSelf);
        // A range of 500 comes out as a circle of 40 by 40 UI units on this map.
        Assert.Equal((_widget.GetPos(50, 30), new Vector2(40, 40)), (circle.AnchoredPosition, circle.SizeDelta));
        Assert.True(BattleManager.Instance.FindTargetPosFlag);
        Assert.Equal(new Vector3(50, 0, 30), BattleManager.Instance.AutoBattleMovePoint);

        // Neither -1 nor 9 is a spawner in the scene. Stage 4 is raised first each time so that a
        // visible circle is there to hide, and the auto-battle point must stay where stage 4 put
        // it.
        foreach (int stage in new[] { -1, 9 })
        {
            GlobalEvent.OnMiniMapShowEctypeTask.Invoke(4);
            GlobalEvent.OnMiniMapShowEctypeTask.Invoke(stage);
            Assert.False(circle.SceneObject.ActiveSelf);
            Assert.Equal(new Vector3(50, 0, 30), BattleManager.Instance.AutoBattleMovePoint);
        }
    }

    [Fact]
    public void Pvp_dots_are_made_for_the_two_pvp_factions_only_follow_their_player_and_go_at_a_map_load()
    {
        _widget.SetMapExtent(200, 100, 1f);
        var world = World();

        // Only factions 5 and 6 take part in PvP here, so faction 4 makes no dot.
        world.OnSetPvpFaction(7, 4);
        Assert.Empty(_widget.allPvpPlayers);

        world.OnSetPvpFaction(7, 5);
        // The player already has a dot, so a change to the other faction must not add a second
        // one.
        world.OnSetPvpFaction(7, 6);
        var dot = Assert.Single(_widget.allPvpPlayers).Value;
        world.OnPvpPlayerMove(7, 30, 0, 40);
        Assert.Equal(_widget.GetPos(30, 40), dot.AnchoredPosition);

        // Removing a player only hides the dot, and adding the player shows the same one again;
        // the map load is what destroys it.
        GameManager.Instance.OnPvpRemovePlayerAction!(7);
        Assert.False(dot.SceneObject.ActiveSelf);
        GameManager.Instance.OnPvpAddPlayerAction!(7);
        Assert.True(dot.SceneObject.ActiveSelf);

        _widget.OnSceneMapLoadComplete(1);
        Assert.True(dot.IsDestroyed);
        Assert.Empty(_widget.allPvpPlayers);
    }

    [Fact]
    public void Arena_opponents_get_one_dot_each_that_moves_with_them_and_goes_when_they_leave()
    {
        _widget.SetMapExtent(200, 100, 1f);

        GameManager.Instance.OnSpaceArenaDataChange!(9, true, new Vector3(10, 0, 10));
        // The opponent already has a dot, so this second report neither adds one nor moves it. It
        // stays at the mapped (10, 10) until a move is sent.
        GameManager.Instance.OnSpaceArenaDataChange!(9, true, new Vector3(90, 0, 90));
        var dot = Assert.Single(_widget.SpaceArenaImages).Value;
        Assert.Equal(_widget.GetPos(10, 10), dot.AnchoredPosition);

        World().OnSpaceArenaMove(9, 60, 0, 20);
        Assert.Equal(_widget.GetPos(60, 20), dot.AnchoredPosition);

        // Leaving destroys the dot at once, unlike a PvP player's, and the position passed here
        // plays no part.
        GameManager.Instance.OnSpaceArenaDataChange!(9, false, Vector3.Zero);
        Assert.True(dot.IsDestroyed);
        Assert.Empty(_widget.SpaceArenaImages);
        Assert.Equal(0, _widget.m_miniMapSpaceArenaRoot!.Transform.ChildCount);
    }

    [Theory]
    [InlineData("hidden_ui_event", true, false)]
    [InlineData("hidden_ui_event", false, true)]
    [InlineData("other_event", true, true)]
    public void The_hidden_ui_trigger_hides_and_shows_the_frame(string name, bool value, bool shownAfter)
    {
        _widget.OnRegChangeListener(new TriggerTypeEffectData(name, value));
        // A null effect must be ignored, leaving the frame as the call before it did.
        _widget.OnRegChangeListener(null);

        Assert.Equal(shownAfter, _widget.miniMapBoader!.ActiveSelf);
    }

    /// <summary>
    /// A path point at (0, 0) counts as no point, so it gives neither a dot nor a target mark.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 1)]
    [InlineData(0f, 0f, 0)]
    public void A_one_point_path_gives_one_dot_and_a_target_unless_the_point_is_zero(float x, float z, int dots)
    {
        WalkingMainPlayer(new Vector3(x, 0, z));

        GlobalEvent.AutoBattleEvent.Invoke("FindingPath", true);

        Assert.Equal(dots, _widget.m_FindPathRoot!.Transform.ChildCount);
        Assert.Equal(dots == 1, _widget.m_TargetItem!.SceneObject.ActiveSelf);
        if (dots == 1)
        {
            Assert.Equal(_widget.GetPos(x, z), _widget.m_FindPathRoot.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.AnchoredPosition);
            Assert.Equal(_widget.GetPos(x, z), _widget.m_TargetItem.AnchoredPosition);
        }

        // Ending the path removes the dots and hides the target mark, and it must also work when
        // there were none.
        GlobalEvent.AutoBattleEvent.Invoke("FindingPath", false);
        Assert.Equal(0, _widget.m_FindPathRoot.Transform.ChildCount);
        Assert.False(_widget.m_TargetItem.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Path_dots_along_each_leg_disappear_for_good_as_the_player_passes_them()
    {
        WalkingMainPlayer(new Vector3(10, 0, 10), new Vector3(60, 0, 10));
        GlobalEvent.AutoBattleEvent.Invoke("FindingPath", true);
        var dots = Enumerable.Range(0, _widget.m_FindPathRoot!.Transform.ChildCount)
            .Select(i => _widget.m_FindPathRoot.Transform.GetChild(i).SceneObject).ToList();
        Assert.True(dots.Count > 2);
        var xs = dots.Select(dot => dot.GetComponent<RectTransform>()!.AnchoredPosition.X).ToList();
        // The dots are created in walking order, from the first path point to the last, so their x
        // values rise from -180 to -80.
        Assert.Equal(xs.Order(), xs);
        Assert.Equal((_widget.GetPos(10, 10).X, _widget.GetPos(60, 10).X), (xs[0], xs[^1]));

        var world = World();
        // Jumping to the far end hides only the dot there; the first one stays because the player
        // has not been near it.
        world.OnMainPlayerMoveAction!(new Vector3(60, 0, 10));
        Assert.Equal([true, false], new[] { dots[0].ActiveSelf, dots[^1].ActiveSelf });
        world.OnMainPlayerMoveAction!(new Vector3(10, 0, 10));
        // Back at the far end, the first dot is out of reach again and yet stays hidden, so
        // passing a dot is remembered.
        world.OnMainPlayerMoveAction!(new Vector3(60, 0, 10));

        Assert.False(dots[0].ActiveSelf);
        Assert.False(dots[^1].ActiveSelf);
    }

    [Fact]
    public void A_hidden_ui_buff_on_the_main_player_hides_the_frame_until_the_last_one_ends()
    {
        var (controller, _) = MainPlayer(1);
        // The constructor opened the widget before there was a main player. It has to be opened
        // again to listen to this player's data.
        Reopen();
        var data = controller.EntityData!;
        string[] key = ["UI_100001"];

        // Active effects are counted: two starts and one end leave one running, so the frame stays
        // hidden until the second end.
        data.TriggerHiddenUIChange(key, true);
        data.TriggerHiddenUIChange(key, true);
        data.TriggerHiddenUIChange(key, false);
        Assert.False(_widget.miniMapBoader!.ActiveSelf);
        data.TriggerHiddenUIChange(key, false);
        Assert.True(_widget.miniMapBoader.ActiveSelf);

        UIManager.Instance.CloseWidget(Path, null, false);
        // The closed widget no longer listens to the player's data, so this start leaves the frame
        // as it was.
        data.TriggerHiddenUIChange(key, true);
        Assert.True(_widget.miniMapBoader.ActiveSelf);
    }

    [Theory]
    [InlineData(5, 5, "PvpBlueItem")]
    [InlineData(5, 6, "PvpRedItem")]
    public void A_pvp_dot_is_blue_for_the_main_players_faction_and_red_for_the_other(int own, int faction, string template)
    {
        MainPlayer(own);

        World().OnSetPvpFaction(7, faction);

        // The colour is taken from the widget's own template, so the test still holds if the
        // layout's colours change.
        var expected = _widget.Transform.Find("Templates/" + template)!.SceneObject.GetComponent<Image>()!.Color;
        Assert.Equal(expected, _widget.allPvpPlayers[7].SceneObject.GetComponent<Image>()!.Color);
    }

    // As the receive path hands a parsed protocol message over: in the record's data.
    private void Reply(params int[] lines)
    {
        var reply = new MapLinesRet();
        // Server IDs are the line numbers plus one, so no server has the ID 0. Without arguments
        // the reply carries no lines.
        reply.ServerLines.AddRange(lines.Select(line => new ServerMapLoadInfo { LineID = line, ServerID = (ulong)line + 1 }));
        _widget.OnMapLinesMsg(new MessageHandleData { data = reply });
    }

    private static VexaWorldModule World() => (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;

    private static Vector2 Centre(System.Drawing.RectangleF area) => new(area.X + area.Width / 2, area.Y + area.Height / 2);

    private static Vector2 Anchored(Component icon) => icon.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition;

    /// <summary>
    /// The extent is set after the scene so that positions follow the 200 by 100 mapping whatever
    /// map is current.
    /// </summary>
    private void LoadScene(string document)
    {
        GameMap.SetSceneState(SceneJsonData.Parse(System.Text.Encoding.UTF8.GetBytes(document)), true, true);
        _widget.SetMapExtent(200, 100, 1f);
    }

    // Points 1 at (10, 15) and 2 at (20, 25) on a map of 200 × 100 whose transform is the identity plus (−200, −100).
    private GVEStartI2S StartGuildEvent(long sinceStart, long bossDelay, bool dead)
    {
        // The coordinates are worked back from the icon positions: (10 + 200) / 2 = 105 and (15 +
        // 100) / 2 = 57.5.
        LoadScene("""{"SceneID": 1, "GVE_Points": {"1": {"x": 105, "y": 0, "z": 57.5}, "2": {"x": 110, "y": 0, "z": 62.5}}}""");
        SystemOpenManager.Instance.SetSystemOpen(GuildEventSystem, true);
        long now = GameManager.Instance.GetServerTimeStamp();
        // The extra 500 ms put the present in the middle of a second, so the short time the test
        // itself takes does not tip it over a whole-second limit.
        var record = new GVEStartI2S { PlayID = 1, Duration = 60, StartTime = now - (sinceStart * 1000) - 500, BossDelay = bossDelay };
        record.MapList.Add(GameManager.Instance.GetCurMapId(), new GVEMonSel());
        GameManager.Instance.GVEStartI2S = record;
        // The boss belongs to point 1 through PosIndex but stands elsewhere, so the icon's
        // position tells which of the two was drawn.
        GameManager.Instance.BossList = [new WaitMonNode { BossID = 1, MapID = GameManager.Instance.GetCurMapId(), PosIndex = 1, IsDead = dead, Pos = new ProtoMsg.Vector3 { X = 135, Y = 0, Z = 90 } }];
        return record;
    }

    /// <summary>
    /// Builds a main player at the origin and registers it with GameManager. The controller and
    /// unit are also kept in fields, because Dispose has to release both.
    /// </summary>
    private (TestController Controller, TestUnit Unit) MainPlayer(int faction)
    {
        var data = new VitalSignData();
        data.Create(1, E_EntityType.Player, true);
        data.isMainPlayer = true;
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(1, E_EntityType.Player);
        unit.SetData(data);
        unit.Faction = faction;
        var controller = new TestController(unit);
        controller.Create(data, Vector3.Zero);
        _mainPlayer = controller;
        _mainUnit = unit;
        GameManager.Instance.M_MainPlayerCtrlBase = controller;
        return (controller, unit);
    }

    /// <summary>
    /// Only prepares the walk: the points are queued in path order and the flag is set. The test
    /// still has to raise the FindingPath event, on which the widget draws the dots.
    /// </summary>
    private void WalkingMainPlayer(params Vector3[] path)
    {
        var (_, unit) = MainPlayer(1);
        foreach (var point in path)
        {
            unit.FindPathPoints.Enqueue(point);
        }
        unit.Is_MainPlayer_FindingPath = true;
        _widget.SetMapExtent(200, 100, 1f);
    }

    private void Reopen()
    {
        UIManager.Instance.CloseWidget(Path, null, false);
        // A frame between closing and opening lets the close finish before the same path is opened
        // again.
        _bed.Frame();
        UIManager.Instance.OpenWidgetAsync(Path);
        _widget = _bed.Open<MiniMapWidget>(Path);
    }
}
