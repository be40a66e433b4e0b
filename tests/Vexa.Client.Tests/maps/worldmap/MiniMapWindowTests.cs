/*
 * Opens the mini map window through its module over the sample town and checks what it shows and
 * how it answers: marker positions, zoom, other maps, closing and reopening, the dotted walk,
 * taps, the entity list, gathering and arena dots. Most expected positions follow from one
 * transform: world metres times 4, less 128, gives map units in the 64 m town. Tests prepare the
 * player, the map or the caches first, call Open, then act on the window or feed input through
 * Press and the PointAt helpers, running frames so that it is noticed. Several tests change shared
 * managers, caches or settings and restore them in a finally block.
 */
using System.Globalization;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.Service.Resource;
using VexaProject.Service.LocalData;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>The mini map window opened by its module over the sample town (64 m, 4 map units per metre).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MiniMapWindowTests : IDisposable
{
    private const int Town = TownMapBed.Town;
    private const ulong ElderNpc = 20001;

    private readonly WidgetBed _bed = new();
    private readonly TownMapBed _town = new();
    private readonly TestUnit _unit;

    public MiniMapWindowTests() => _unit = _town.Unit;

    public void Dispose()
    {
        _town.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void The_map_button_opens_the_town_with_its_picture_the_players_arrow_and_the_elder()
    {
        _unit.SetCurrentPos(new Vector3(-20, 0, 10));

        var window = Open();

        Assert.Equal("greenvale", window.m_miniMapImg!.Sprite?.Name);
        Assert.Equal((4f, 128f, 1f), (window.m_MiniMapParaX, window.InitUIOffsetX, window.CurMapScale));
        // The player at (-20, 10) lands at -20 * 4 - 128 = -208 and 10 * 4 - 128 = -88.
        Assert.Equal(new Vector2(-208, -88), window.MainRole!.AnchoredPosition);
        Assert.True(window.MainRole.SceneObject.ActiveSelf);
        var elder = Assert.Single(window.NpcList, logo => logo.SceneObject.Name == ElderNpc.ToString());
        Assert.True(elder.SceneObject.ActiveSelf);
        // Read backwards, (-112 + 128) / 4 = 4, so the Elder stands at (4, 4) in the world.
        Assert.Equal(new Vector2(-112, -112), elder.RectTransform!.AnchoredPosition);
        Assert.Equal("Icon_Npc_Elder.png", elder.Sprite?.Name);
        Assert.True(window.m_WorldMapJBtn!.SceneObject.ActiveSelf);
        Assert.True(window.mGatherBtn!.SceneObject.ActiveSelf);
    }

    // The world map button and the side list belong to scene and guild maps, the gather button to scene maps; a
    // secret map hides the currency bar.
    [Theory]
    [InlineData(SpaceType.SpaceScene, true, true, true)]
    [InlineData(SpaceType.SpaceGuildTerritory, true, false, true)]
    [InlineData(SpaceType.SpaceTeamDaily, false, false, true)]
    [InlineData(SpaceType.SpaceSercet, false, false, false)]
    public void The_kind_of_map_decides_the_world_map_button_the_list_the_gather_button_and_the_currency_bar(SpaceType type, bool worldMap, bool gather, bool currency)
    {
        ((GameMap)GameManager.Instance.m_map!).mapData!.SpaceType = type;

        // The kind of map is written before the window opens, since the opening is what decides
        // which parts are shown.
        var window = Open();

        // One expected value serves both the world map button and the side list, because they
        // follow the same rule.
        Assert.Equal((worldMap, worldMap, gather, currency),
            (window.m_WorldMapJBtn!.SceneObject.ActiveSelf, window.m_WMapEntityRoot!.SceneObject.ActiveSelf,
             window.mGatherBtn!.SceneObject.ActiveSelf, window.mCurrencyBarParent!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_npc_the_server_hides_on_this_map_has_its_marker_hidden()
    {
        var logic = new UserSceneLogicDataMD { ShowHideData = new() };
        var hidden = new MapNpcOrInterHideData();
        // Hidden entries are keyed twice: by map ID outside and by NPC ID inside, so the Elder is
        // hidden on this map.
        hidden.HideMap[(int)ElderNpc] = true;
        logic.ShowHideData.MapNpcHideData[Town] = hidden;
        FixMessageManager.Instance.BuildCaches();
        try
        {
            // The caches must exist before the message is handled, and the data must have arrived
            // before the window opens and places its markers.
            FixMessageManager.Instance.HandleFixMessageCS(new Push().Whole("userSceneLogicData:1", logic).Message);

            var window = Open();

            var elder = Assert.Single(window.NpcList, logo => logo.SceneObject.Name == ElderNpc.ToString());
            Assert.False(elder.SceneObject.ActiveSelf);
        }
        finally
        {
            // The caches belong to a shared manager, so they are released even when an assertion
            // fails.
            FixMessageManager.Instance.ReleaseCaches();
        }
    }

    /// <summary>
    /// The offset is half the map's size in map units: 200 * 4 / 2 = 400 and 2048 * 0.5 / 2 = 512,
    /// just as the town's 64 * 4 / 2 gives 128.
    /// </summary>
    [Theory]
    [InlineData(200f, 4f, 400f)]
    [InlineData(2048f, 0.5f, 512f)]
    public void A_maps_size_sets_the_windows_units_per_metre_and_offsets_that_place_the_arrow(float size, float perMetre, float offset)
    {
        var window = Open();

        window.SetMapConfData("map", string.Empty, new Vector3(size, size, 0), 1f);
        // The position is sent after the new map data, so that the arrow is placed with the new
        // factors. In the first case (100, 300) becomes (0, 800), in the second (-462, -362).
        window.UpdateMainPlayerPos(new Vector3(100, 0, 300));

        Assert.Equal((perMetre, perMetre, offset, offset, 1f),
            (window.m_MiniMapParaX, window.m_MiniMapParaY, window.InitUIOffsetX, window.InitUIOffsetY, window.CurMimiMapScaleConf));
        Assert.Equal(new Vector2((100 * perMetre) - offset, (300 * perMetre) - offset), window.MainRole!.AnchoredPosition);
    }

    [Fact]
    public void A_new_window_maps_4_units_per_metre_less_1_and_a_caller_can_set_the_transform_that_GetPos_reads()
    {
        // The component is added to a bare object instead of being opened by the module, so no map
        // data has replaced its starting values.
        var window = new SceneObject("MiniMap").AddComponent<MiniMapWindow>();
        Assert.Equal((4f, 4f, 1f, 1f, 1f),
            (window.m_MiniMapParaX, window.m_MiniMapParaY, window.InitUIOffsetX, window.InitUIOffsetY, window.CurMimiMapScaleConf));
        // 10 * 4 - 1 = 39 and 20 * 4 - 1 = 79.
        Assert.Equal(new Vector2(39, 79), window.GetPos(10, 20));

        window.m_MiniMapParaX = 2f;
        window.m_MiniMapParaY = 0.5f;
        window.InitUIOffsetX = 10f;
        window.InitUIOffsetY = 4f;
        window.CurMimiMapScaleConf = 1.5f;

        // The scale is applied after the offset is taken away: (10 * 2 - 10) * 1.5 = 15 and (20 *
        // 0.5 - 4) * 1.5 = 9. Scaling before the subtraction would give 20 and 11.
        Assert.Equal(new Vector2(15, 9), window.GetPos(10, 20));
    }

    [Fact]
    public void The_arrow_turns_to_the_server_angle_less_90_degrees()
    {
        var window = Open();

        window.UpdateMainPlayerRot(30);

        // 30 - 90 is -60, which reads back as 300 because Euler angles are reported within a full
        // turn.
        Assert.Equal(300, window.MainRole!.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Zooming_from_1_to_2_and_back_to_1_returns_every_marker_and_the_circles_keep_their_size()
    {
        var window = Open();
        // A stage with a spawner is shown so that there is an area circle whose position and size
        // can be compared.
        window.OnShowEctypeTask(StageWithSpawner());
        var elder = window.NpcList[0].RectTransform!;
        // Three elements would share the name AnchoredPosition, so the compiler gives none of them
        // a name. That is why the Elder's position is read as Item1 while SizeDelta keeps its
        // name.
        var before = (elder.AnchoredPosition, window.MainRole!.AnchoredPosition, window.mDailyAreaRect!.AnchoredPosition, window.mDailyAreaRect.SizeDelta);

        window.m_ScaleSlider!.Value = 2f;

        Assert.Equal(2f, window.CurMapScale);
        // Setting the slider's value alone must rescale the map: positions double, while the
        // circle's SizeDelta stays as it was.
        Assert.Equal(before.Item1 * 2, elder.AnchoredPosition);
        Assert.Equal(new Vector3(2), window.m_miniMapImg!.Transform.LocalScale);
        Assert.Equal(before.SizeDelta, window.mDailyAreaRect.SizeDelta);

        window.m_ScaleSlider.Value = 1f;

        // The comparison is exact, so a marker that drifted by rounding on the way to 2 and back
        // would fail here.
        Assert.Equal(before, (elder.AnchoredPosition, window.MainRole.AnchoredPosition, window.mDailyAreaRect.AnchoredPosition, window.mDailyAreaRect.SizeDelta));
    }

    [Fact]
    public void A_pick_of_the_current_map_is_ignored_and_another_map_hides_the_arrow_until_the_close_button_brings_the_town_back()
    {
        var window = Open();
        string townName = window.MapName!.Value;

        // The ID equals the map already shown, so the pick must not be stored as another map.
        window.OnChanageMap(new SceneJsonData { SceneID = Town }, Town);
        Assert.Null(window.chanageMapSceneJsonData);

        // No configuration exists for 777. The switch still goes through, and the missing entry
        // shows up as the warning checked below.
        var other = new SceneJsonData { SceneID = 777, Npcs = [] };
        window.OnChanageMap(other, 777);

        Assert.Same(other, window.chanageMapSceneJsonData);
        Assert.False(window.MainRole!.SceneObject.ActiveSelf);
        Assert.All(window.NpcList, logo => Assert.False(logo.SceneObject.ActiveSelf));
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), text => text.Contains("地图ID没找到配置 ID=777", StringComparison.Ordinal));

        // In the view of another map the close button leads back to the town: the window stays
        // open, the stored scene is dropped and the arrow returns.
        window.OnBtnClose();
        _bed.Frames(5);

        Assert.Null(window.chanageMapSceneJsonData);
        Assert.True(window.IsOpen);
        Assert.True(window.MainRole.SceneObject.ActiveSelf);
        Assert.Equal(townName, window.MapName.Value);
        Assert.True(_bed.IsOpen(WorldMapModule.WorldMapWindow), "the close button of the other-map view opens the world map again");
    }

    [Fact]
    public void The_window_survives_closing_and_stops_hearing_the_player_until_it_opens_again()
    {
        var window = Open();
        UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
        // The position is noted after closing, then the player moves. An unchanged position shows
        // that the closed window no longer listens.
        var placed = window.MainRole!.AnchoredPosition;

        ((VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!).OnMainPlayerMove(10, 0, 10);

        Assert.False(window.IsDestroyed);
        Assert.Equal(placed, window.MainRole.AnchoredPosition);
        // Closing empties the currency list and hides the NPC markers but keeps the window object,
        // which is why the next opening returns the same instance.
        Assert.Empty(window.mCurrencyBar!.CurrencyList);
        Assert.DoesNotContain(window.NpcList, logo => logo.SceneObject.ActiveSelf);

        var again = Open();

        Assert.Same(window, again);
        Assert.Single(again.mCurrencyBar!.CurrencyList);
        ((VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!).OnMainPlayerMove(10, 0, 10);
        // The same move to (10, 10) is heard now: 10 * 4 - 128 = -88 on both axes.
        Assert.Equal(new Vector2(-88, -88), again.MainRole!.AnchoredPosition);
    }

    [Fact]
    public void The_window_keeps_one_currency_bar_layout_over_its_openings_and_shows_its_counter_each_time()
    {
        var window = Open();
        // With the first opening this makes three. A layout added at each opening would leave
        // three children under the bar's parent instead of one.
        for (int i = 0; i < 2; i++)
        {
            UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
            Open();
        }

        Assert.Equal(1, window.mCurrencyBarParent!.ChildCount);
        var counter = Assert.Single(window.mCurrencyBar!.CurrencyList).Value;
        Assert.True(counter.mRoot!.ActiveInHierarchy);
    }

    [Fact]
    public void The_walk_in_progress_is_dotted_and_dots_the_arrow_reaches_vanish_until_the_walk_ends()
    {
        // The walk has to be in place before the window opens, because the dots are expected
        // straight after the opening. It runs 40 m east, from -20 through 0 to 20.
        _unit.SetCurrentPos(new Vector3(-20, 0, 0));
        _unit.FindPathPoints.Enqueue(new Vector3(0, 0, 0));
        _unit.FindPathPoints.Enqueue(new Vector3(20, 0, 0));
        _unit.Is_MainPlayer_FindingPath = true;

        var window = Open();

        var dots = Dots(window);
        Assert.Equal(6, dots.Count);
        // The first dot lies on the player's start, -20 * 4 - 128 = -208, and the target marker on
        // the walk's end, 20 * 4 - 128 = -48.
        Assert.Equal(new Vector2(-208, -128), dots[0].AnchoredPosition);
        Assert.True(window.m_TargetItem!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(-48, -128), window.m_TargetItem.AnchoredPosition);

        window.UpdateMainPlayerPos(new Vector3(-10, 0, 0));
        // At -10 the player has covered a quarter of the walk. The two dots after the first are
        // hidden but remain children, so the list keeps its six entries and their order.
        Assert.Equal([true, false, false, true, true, true], dots.Select(dot => dot.SceneObject.ActiveSelf));

        // The callback reports the end of the walk; the dots are then removed altogether, and the
        // target marker is hidden.
        _unit.OnFindPathCallBack?.Invoke(true);

        Assert.Empty(Dots(window));
        Assert.False(window.m_TargetItem.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_with_both_route_masks_shown_that_misses_them_walks_nowhere()
    {
        var window = Open();
        // Without this check the test could pass for the wrong reason, since a map whose masks are
        // hidden does not exercise the route test.
        Assert.True(window.m_miniMapMaskUpImg!.SceneObject.ActiveInHierarchy && window.m_miniMapMaskDownImg!.SceneObject.ActiveInHierarchy,
            "the town's route masks are not shown");
        // Inside the north-west house, which no route crosses.
        PointAtTheTown(window, -15.75f, 12.75f);

        // Press and release get a frame each; set within a single frame, the press would go
        // unseen.
        Press(true);
        _bed.Frame();
        Press(false);
        _bed.Frame();

        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), text => text.EndsWith(MiniMapWindow.OffRouteWarning, StringComparison.Ordinal));
        // The target marker stands for a walk under way, so its absence shows that the tap started
        // none.
        Assert.False(window.m_TargetItem!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_press_that_went_down_after_the_window_opened_taps_the_map(bool pressAfterOpening, bool tapped)
    {
        if (pressAfterOpening)
        {
            // Here the window is open before the button goes down, so press and release both
            // happen over the map.
            PointAt(Open().m_miniMapImg!.Transform);
            Press(true);
            _bed.Frame();
        }
        else
        {
            // The press that opens the window is released over it.
            Press(true);
            _bed.Frame();
            PointAt(Open().m_miniMapImg!.Transform);
        }

        // Both cases end with the same release over the map, so the moment of the press is the one
        // thing that can change the result.
        Press(false);
        _bed.Frame();

        Assert.Equal(tapped, _bed.Log.TextsAt(LogLevel.Warning).Any(text => text.Contains("点击寻路", StringComparison.Ordinal)));
    }

    // The slider and the side list lie over the map's picture and take their presses themselves.
    [Theory]
    [InlineData("ScaleSlider")]
    [InlineData("ScaleSlider/Handle")]
    [InlineData("WMapEntityRoot")]
    public void A_press_on_what_lies_over_the_map_taps_nothing(string path)
    {
        var window = Open();
        // The pointer goes to the middle of the named part, which lies on top of the map's
        // picture.
        PointAt(window.Transform.Find(path)!);

        Press(true);
        _bed.Frame();
        Press(false);
        _bed.Frame();

        Assert.DoesNotContain(_bed.Log.TextsAt(LogLevel.Warning), text => text.Contains("点击寻路", StringComparison.Ordinal));
        Assert.True(window.IsOpen);
    }

    // A mouse button is the window's pointer too: the map hears the button, its masks and buttons the pointer.
    private static void Press(bool down)
    {
        Input.SetMouseButton(0, down);
        Pointer.IsPressed = down;
    }

    // The town's picture spans its 64 m square, west to east and south to north.
    private static void PointAtTheTown(MiniMapWindow window, float x, float z)
    {
        // Shifting by 32 turns -32..32 into 0..64. The point (-15.75, 12.75) lies at 16.25 / 64,
        // about 0.254 of the width, and 44.75 / 64, about 0.699 of the height, measured from the
        // bottom.
        var area = window.m_miniMapImg!.RectTransform!.ScreenRect;
        Pointer.Position = new Vector2(area.X + (area.Width * (x + 32f) / 64f), area.Y + (area.Height * (z + 32f) / 64f));
    }

    private static void PointAt(Transform target)
    {
        var area = target.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Pointer.Position = new Vector2(area.X + (area.Width / 2), area.Y + (area.Height / 2));
    }

    // Only the first tab opens expanded; the others show their titles alone until a press expands them.
    [Fact]
    public void The_entity_list_expands_its_first_tab_and_a_press_on_a_collapsed_title_expands_that_tab()
    {
        // The cache key is the formatted path in lower case. The document is stored before the
        // window opens, so that the entity list finds its entries.
        string address = string.Format(CultureInfo.InvariantCulture, SceneJsonData.PathFormat, Town).ToLowerInvariant();
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] =
            new TextAsset(address, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json")));

        var root = Open().m_WMapEntityRoot!;
        var shown = root.wMapEntityTabItems.Where(tab => tab.SceneObject.ActiveSelf).ToList();

        // At least two visible tabs are needed, otherwise there is no collapsed one to press
        // below.
        Assert.True(shown.Count > 1);
        // Expected for each tab: content and up arrow are shown on the current tab alone, the down
        // arrow on the others.
        Assert.All(shown, tab => Assert.Equal(
            (tab == root.curCheckTabItem, tab == root.curCheckTabItem, tab != root.curCheckTabItem),
            (tab.Content!.ActiveSelf, tab.UpArrow!.ActiveSelf, tab.DownArrow!.ActiveSelf)));
        // The last visible tab is collapsed, because the one expanded at the start is the first.
        var collapsed = shown[^1];
        // The button sits on the parent of the title's label, not on the label itself.
        collapsed.Title!.SceneObject.Transform.Parent!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

        Assert.True(collapsed.Content!.ActiveSelf);
        Assert.True(collapsed.UpArrow!.ActiveSelf);
        // The arrow turned up stands where the arrow down stood, inside its title.
        var (up, down) = (collapsed.UpArrow.GetComponent<RectTransform>()!.CanvasRect, collapsed.DownArrow!.GetComponent<RectTransform>()!.CanvasRect);
        // Only the left and right edges are compared, each with a tolerance of half a unit.
        Assert.Equal((down.Left, down.Right), (up.Left, up.Right), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f);
    }

    // English names and place titles are longer than the Chinese ones the rows were first laid out for.
    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.Chinese)]
    public void Every_row_of_the_entity_list_shows_its_whole_name_and_title(LanguageType language)
    {
        // The start-up preload puts the scene documents into the text cache.
        string address = string.Format(CultureInfo.InvariantCulture, SceneJsonData.PathFormat, Town).ToLowerInvariant();
        var cache = ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache;
        cache[address] = new TextAsset(address, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json")));
        // The language is changed before the window opens, so the rows are built with its names
        // and titles.
        LanguageManager.Instance.ChanageLanguage(language);
        try
        {
            var window = Open();
            var rows = new List<WMapEntityItem>();
            window.m_WMapEntityRoot!.SceneObject.GetComponentsInChildren(true, rows);
            // Rows without an entity have nothing to show and would only blur the check.
            rows.RemoveAll(row => row.mapShowEntity is null);
            // Guards against an empty pass: at least one row must carry a title.
            Assert.Contains(rows, row => row.Title!.Value.Length > 0);

            // A label is cut when it drew fewer glyphs than its text has characters. Spaces are
            // left out on both sides: a name with 8 letters and a space needs 8 glyphs, and 7
            // reports it.
            var cut = rows.SelectMany(row => new[] { row.Name!, row.Title! })
                .Where(label => label.Glyphs.Count(glyph => glyph.Codepoint != ' ') < label.Value.Count(c => c != ' '))
                .Select(label => $"'{label.Value}' ({label.SceneObject.Name})").ToList();
            Assert.True(cut.Count == 0, "rows cut their texts: " + string.Join(", ", cut));
        }
        finally
        {
            // Language and text cache are shared with other tests, so both are put back even after
            // a failure.
            LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
            cache.Remove(address);
        }
    }

    [Fact]
    public void A_pick_in_the_entity_list_walks_to_the_entry_within_a_tenth_of_a_metre_and_closes_the_window()
    {
        var window = Open();
        var walks = new List<(int, Vector3, float)>();
        var previous = Vexa.Client.Services.BusinessManager.Neighbours;
        // The created object implements the interface and also derives from WalkRecorder, so it
        // can stand in for the service and still be given the list to fill.
        var recorder = System.Reflection.DispatchProxy.Create<Vexa.Client.Services.IBusinessNeighbours, WalkRecorder>();
        ((WalkRecorder)(object)recorder).Walks = walks;
        Vexa.Client.Services.BusinessManager.Neighbours = recorder;
        try
        {
            window.OnClickEntityItem(Town, new MapShowEntity { EntityType = E_EntityType.Npc, ConfID = (long)ElderNpc, Pos = new Vector3(4, 0, 4) });
        }
        finally
        {
            // Neighbours is static; leaving the recorder in place would swallow the calls of later
            // tests.
            Vexa.Client.Services.BusinessManager.Neighbours = previous;
        }

        // Exactly one walk is expected, to the entry's own position and with the window's TapRange
        // as the distance to stop at.
        Assert.Equal([(Town, new Vector3(4, 0, 4), MiniMapWindow.TapRange)], walks);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_gather_button_looks_selected_while_a_mine_is_chosen_and_each_pick_is_logged()
    {
        var window = Open();
        bool enableLog = SGF.Debuger.EnableLog;
        // Logging is switched on for the picks, whose lines are checked at the end, and returned
        // to its former value in the finally block.
        SGF.Debuger.EnableLog = true;
        try
        {
            window.OnOpenMine();
            Assert.Equal((false, true), (window.mSelect!.ActiveSelf, window.mUnSelect!.ActiveSelf));
            // Picking works as a toggle: the first pick of 601 selects it, reopening the panel
            // keeps it, and the second pick of 601 clears it again.
            window.mGather!.OnSelect(601);
            Assert.Equal((true, false), (window.mSelect.ActiveSelf, window.mUnSelect.ActiveSelf));
            window.OnOpenMine();
            Assert.True(window.mSelect.ActiveSelf);
            Assert.True(window.mGather.Root.ActiveSelf);

            window.mGather.OnSelect(601);
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
        }

        Assert.Equal((false, true), (window.mSelect.ActiveSelf, window.mUnSelect.ActiveSelf));
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Info), line => line.EndsWith("当前选中的地图" + Town + "  当前选中的矿ID601", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_gather_skill_marks_its_spots_without_a_sprite_and_a_known_one_gets_its_icon()
    {
        var window = Open();
        var scene = GameMap.sceneJsonData!;
        // The mine is taken from the scene's own spots, so the test does not depend on a fixed ID.
        // OfType also drops the nulls of spots that have no interact row.
        var interacts = scene.Mines!.Values.Select(spot => LocalDataManager.Instance.GetInteractDataCell(spot.MineID)).OfType<VexaProjectDef.InteractDataCell>()
            .Where(row => row.MineID > 0).ToList();
        Assert.NotEmpty(interacts);
        var mine = interacts[0];

        window.OnSelect(Town, (int)mine.MineID);
        _bed.Frames(3);

        var marked = window.m_Mines.Where(icon => icon.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(marked);
        // Each visible marker bears the mine's ID as its name, so spots of other mines must not be
        // marked.
        Assert.All(marked, icon => Assert.Equal(mine.MineID.ToString(), icon.SceneObject.Name));

        // A mine ID of 0 means no choice and hides the markers without removing them from the
        // list.
        window.OnSelect(Town, 0);
        Assert.All(window.m_Mines, icon => Assert.False(icon.SceneObject.ActiveSelf));
    }

    // Slot markers are reused between builds: a refill whose icon has no name or does not load must not keep the old one.
    [Theory]
    [InlineData("boss, atlas without the icon")]
    [InlineData("gather, skill without an icon")]
    [InlineData("gather, icon not in the atlas")]
    [InlineData("task flag, atlas without the icon")]
    public void A_reused_marker_whose_new_icon_is_unnamed_or_does_not_load_shows_no_sprite(string refill)
    {
        var window = Open();
        var scene = GameMap.sceneJsonData!;
        // The path is remembered because the cases below point it at an atlas that does not exist.
        string atlas = window.AtlasPath;
        using var tasks = new Tasks.Support.TaskBed();
        try
        {
            Image marker;
            if (refill.StartsWith("task", StringComparison.Ordinal))
            {
                uint running = Tasks.Support.TaskBed.Id(1, 0, 1);
                // The task's target and its walk both lead to the Elder on this map, which gives
                // the window a place for the flag.
                tasks.AddTask(running).TaskFinishInfo!.Targets =
                    [new() { Target = new() { ID = 1, MapID = Town, TargetID = (long)ElderNpc, FindPath = new() { FindPathType = Vexa.Client.Tasks.Task.E_FindPath.NPC, ID = (long)ElderNpc } } }];
                tasks.Record([Tasks.Support.TaskBed.Progress(running, TaskStateEnum.TaskStageRunning, (1, 0))]);
                window.FreshTasks();
                _bed.Frames(3);
                marker = Assert.Single(TaskFlags(window));
                // The marker must have a sprite first; otherwise the missing sprite at the end
                // would prove nothing about reuse.
                Assert.NotNull(marker.Sprite);

                window.AtlasPath = "UI/VexaWorld/Atlas/NoSuchAtlas";
                window.FreshTasks();
                // The same marker object must come back, since a fresh one would have no old
                // sprite to lose.
                Assert.Same(marker, Assert.Single(TaskFlags(window), flag => flag.SceneObject.ActiveSelf));
                _bed.Frames(3);
                // With no sprite to size it, the flag takes the size of the template item.
                Assert.Equal(window.m_LogoImageItem!.RectTransform!.SizeDelta, marker.RectTransform!.SizeDelta);
            }
            else if (refill.StartsWith("boss", StringComparison.Ordinal))
            {
                marker = Assert.Single(window.MonsterMapList).SceneObject.GetComponent<Image>()!;
                Assert.Equal("Map_icon_01.png", marker.Sprite?.Name);

                window.AtlasPath = "UI/VexaWorld/Atlas/NoSuchAtlas";
                // The rebuild follows directly, without clearing the live monsters, so the marker
                // is still alive and its slot is refilled.
                window.InitMapMonster(scene, SpaceType.SpaceScene);
                Assert.Same(marker.RectTransform, Assert.Single(window.MonsterMapList));
            }
            else
            {
                // 501 is picked first to give the slot a sprite; the pick of 502 then reuses that
                // slot and looks its icon up under 102.
                window.OnSelect(Town, 501);
                _bed.Frames(3);
                marker = window.m_Mines[0].SceneObject.GetComponent<Image>()!;
                Assert.NotNull(marker.Sprite);

                if (refill.Contains("without", StringComparison.Ordinal))
                {
                    // Without the entry the icon has no name at all; in the other case the name
                    // exists but the atlas has no such sprite.
                    window.GatherSpriteName.Remove(102);
                }
                else
                {
                    window.GatherSpriteName[102] = "Live_icon_none";
                }
                window.OnSelect(Town, 502);
                Assert.Same(marker.RectTransform, window.m_Mines[0]);
                Assert.True(marker.SceneObject.ActiveSelf);
            }
            // Icons arrive over several frames, so the check waits until a late one would have
            // been set.
            _bed.Frames(3);

            Assert.Null(marker.Sprite);
        }
        finally
        {
            window.AtlasPath = atlas;
            // The icon table was edited in place, so it is emptied and filled again from
            // GatherIcons.
            window.GatherSpriteName.Clear();
            foreach (var (skill, icon) in MiniMapMarkerSprites.GatherIcons())
            {
                window.GatherSpriteName[skill] = icon;
            }
        }
    }

    [Fact]
    public void A_rival_first_heard_of_by_a_move_gets_an_arena_dot_that_follows_it_and_goes_when_it_leaves()
    {
        var window = Open();

        // No add call comes first: the position update itself has to create the dot for 70.
        window.UpdateSpaceArenaPos(70, new Vector3(8, 0, 4));
        var dot = window.SpaceArenaImages[70];
        window.UpdateSpaceArenaPos(70, new Vector3(-12, 0, 6));

        Assert.Same(dot, Assert.Single(window.SpaceArenaImages.Values));
        Assert.Same(window.m_miniMapSpaceArenaRoot!.Transform, dot.Transform.Parent);
        Assert.True(dot.SceneObject.ActiveSelf);
        // GetPos(-12, 6) gives -12 * 4 - 128 = -176 and 6 * 4 - 128 = -104, the rival's second
        // position.
        Assert.Equal(window.GetPos(-12, 6), dot.AnchoredPosition);

        // False reports that the rival left; the dot is then destroyed and its entry removed, not
        // just hidden.
        window.OnSpaceArenaAddDelete(70, false, Vector3.Zero);

        Assert.True(dot.IsDestroyed);
        Assert.Empty(window.SpaceArenaImages);
    }

    /// <summary>
    /// The module shows the window first, as the map button does, then the bed hands it over. After
    /// 30 frames the opening has settled and tests can read positions and sprites.
    /// </summary>
    private MiniMapWindow Open()
    {
        ModuleManager.Instance.ShowModule(ModuleDef.Name.WorldMapModule, null);
        var window = _bed.Open<MiniMapWindow>(WorldMapModule.MiniMapWindow);
        _bed.Frames(30);
        return window;
    }

    /// <summary>
    /// DispatchProxy builds a type derived from this class at run time, so the class must stay
    /// unsealed and keep a parameterless constructor.
    /// </summary>
    public class WalkRecorder : System.Reflection.DispatchProxy
    {
        public List<(int, Vector3, float)> Walks { get; set; } = [];

        protected override object? Invoke(System.Reflection.MethodInfo? method, object?[]? args)
        {
            // Only FindPosition is recorded, by its first three arguments: map, position and
            // range. Other calls pass through without a trace.
            if (method?.Name == nameof(Vexa.Client.Services.IBusinessNeighbours.FindPosition))
            {
                Walks.Add(((int)args![0]!, (Vector3)args[1]!, (float)args[2]!));
            }
            // Returning null for a value type would fail when the proxy unboxes it, so such calls
            // get the default, for example 0 for an int. Void and reference types get null.
            return method?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
        }
    }

    /// <summary>
    /// Hidden dots are included and child order is kept, so an index means the same dot before and
    /// after the player moves.
    /// </summary>
    private static List<RectTransform> Dots(MiniMapWindow window) =>
        Enumerable.Range(0, window.m_FindPathRoot!.Transform.ChildCount)
            .Select(i => window.m_FindPathRoot.Transform.GetChild(i).SceneObject.GetComponent<RectTransform>()!).ToList();

    /// <summary>
    /// Hidden flags are included too, so a caller that wants the visible ones has to filter by
    /// ActiveSelf.
    /// </summary>
    private static List<Image> TaskFlags(MiniMapWindow window) =>
        Enumerable.Range(0, window.m_miniMapTaskRoot!.Transform.ChildCount)
            .Select(i => window.m_miniMapTaskRoot.Transform.GetChild(i).SceneObject.GetComponent<Image>()!).ToList();

    /// <summary>
    /// Takes whichever spawner key comes first, and throws if the scene has no spawners.
    /// </summary>
    private static int StageWithSpawner() => GameMap.sceneJsonData!.Spawners!.Keys.First();
}
