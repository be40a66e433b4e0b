/*
 * Exercises the chain from a picked mine to its marks on the minimap. GatherMapSelect holds a pick
 * per map, the scene data supplies the spots, and the local tables lead from a spot's interactive
 * object to its mine and on to the icon. The constructor starts the world module, enters the town
 * and loads its scene; each test then opens the widget and changes picks. Marks are pooled in
 * m_Mines: a freed one stays in the list, inactive and named "0", so the tests look at the active
 * ones through Shown.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector2 = System.Numerics.Vector2;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The minimap's marks of the gathering spots of the mine picked for the map the player is on.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MiniMapGatherSpotTests : IDisposable
{
    private const string Path = "VexaWorld/MiniMapWidget";
    private const int Town = 10001;
    private const int Forest = 10002;
    private const int IronOre = 501;
    private const int Silverleaf = 502;

    private readonly WidgetBed _bed = new();
    private readonly GameMap? _previousMap = GameManager.Instance.m_map;
    /// <summary>
    /// Holds each map made by EnterMap so that Dispose can release it.
    /// </summary>
    private readonly List<GameMap> _maps = [];

    public MiniMapGatherSpotTests()
    {
        ModuleDef.Init();
        NativeModuleRegistry.Register<VexaWorldModule>();
        ModuleManager.Instance.Init(typeof(VexaWorldModule).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null);
        // The map becomes current before its scene data is set, and both are in place before a
        // test opens the widget.
        EnterMap(Town);
        GameMap.SetSceneState(SceneJsonData.Parse(File.ReadAllBytes(System.IO.Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json"))), true, true);
    }

    public void Dispose()
    {
        // The widget closes first, so resetting the picks no longer redraws anything. Picks
        // outlive a test, and 0 means that no mine is picked.
        UIManager.Instance.CloseWidget(Path, null, false);
        GatherMapSelect.UpdateMapSelect(Town, 0);
        GatherMapSelect.UpdateMapSelect(Forest, 0);
        GameMap.SetSceneState(null, false, false);
        GameManager.Instance.m_map = _previousMap;
        _maps.ForEach(map => map.Release());
        _bed.Dispose();
    }

    [Fact]
    public void The_town_shows_both_ore_veins_of_the_mine_picked_before_the_minimap_opens()
    {
        GatherMapSelect.UpdateMapSelect(Town, IronOre);

        var widget = Open();
        _bed.Frames(3);

        // The town is 64 × 64 world units: two UI units per unit (the map's floor of 256 units), the centre at 0.
        var marks = Shown(widget);
        // The spots lie at (12, -8) and (16, -12), which gives (-40, -80) and (-32, -88).
        Assert.Equal([new Vector2((12 * 2) - 64, (-8 * 2) - 64), new Vector2((16 * 2) - 64, (-12 * 2) - 64)], marks.Select(mark => mark.AnchoredPosition));
        Assert.All(marks, mark => Assert.Equal(("501", "Live_icon_19.png"), (mark.SceneObject.Name, mark.SceneObject.GetComponent<Image>()!.Sprite?.Name)));
    }

    [Fact]
    public void A_new_pick_for_the_current_map_redraws_its_marks_in_the_same_icons_and_a_pick_of_none_clears_them()
    {
        var widget = Open();
        Assert.Empty(Shown(widget));
        GatherMapSelect.UpdateMapSelect(Town, Silverleaf);
        // Sprites arrive over several frames, so these twenty make sure the herb's icon is loaded
        // before the ore is picked.
        _bed.Frames(20);

        // The ore's sprite is still on its way when the herb is picked again, whose sprite is at hand.
        GatherMapSelect.UpdateMapSelect(Town, IronOre);
        var ore = Shown(widget);
        Assert.Equal(["501", "501"], ore.Select(mark => mark.SceneObject.Name));
        // No frame has run since the ore pick. Its sprite may still arrive during the frames
        // below, and it must not replace the herb's icon on the reused mark.
        GatherMapSelect.UpdateMapSelect(Town, Silverleaf);
        _bed.Frames(20);

        var herb = Assert.Single(Shown(widget));
        Assert.Same(ore[0], herb);
        Assert.Equal((new Vector2((-12 * 2) - 64, (-6 * 2) - 64), "502", "Live_icon_18.png"), (herb.AnchoredPosition, herb.SceneObject.Name, herb.SceneObject.GetComponent<Image>()!.Sprite?.Name));
        Assert.Equal(("0", false), (ore[1].SceneObject.Name, ore[1].SceneObject.ActiveSelf));
        // The second mark is freed but not destroyed, so the root keeps two children although only
        // one is visible.
        Assert.Equal(2, widget.m_MineRoot!.Transform.ChildCount);

        GatherMapSelect.UpdateMapSelect(Town, 0);
        Assert.Empty(Shown(widget));
        Assert.All(widget.m_Mines, mark => Assert.Equal("0", mark.SceneObject.Name));
    }

    [Fact]
    public void A_pick_on_another_map_leaves_the_marks_alone_until_that_map_is_loaded()
    {
        var widget = Open();
        GatherMapSelect.UpdateMapSelect(Town, Silverleaf);

        GatherMapSelect.UpdateMapSelect(Forest, IronOre);
        Assert.Equal("502", Assert.Single(Shown(widget)).SceneObject.Name);

        // EnterMap alone only switches the current map; the config-load event is what makes the
        // widget redraw. The scene data is still the one the constructor loaded, so the forest's
        // ore pick finds the same two ore spots.
        EnterMap(Forest);
        GlobalEvent.OnSceneMapConfigLoad.Invoke(Forest);

        Assert.Equal(["501", "501"], Shown(widget).Select(mark => mark.SceneObject.Name));
    }

    [Theory]
    [InlineData(503)] // no spot of it on the map
    [InlineData(599)] // a spot, but no life-skill mine row
    public void A_mine_without_a_spot_on_the_map_or_without_its_row_shows_nothing_and_warns_of_nothing(int mine)
    {
        // An interactive object that names mine 599 stands in the town, but the mine has no row.
        LocalDataManager.Instance.M_InteractData!.StaticInteractDatas![40199] = new InteractDataCell { ID = 40199, MineID = 599 };
        // A scene entry's MineID is the ID of an interactive object, whose own MineID names the
        // mine: 40199 leads to 599 through the row added above.
        GameMap.SetSceneState(SceneJsonData.Parse("""
            {"SceneID": 1, "Mines": {
              "1": {"Index": 1, "MineID": 40101, "Position": {"x": 12, "y": 0, "z": -8}},
              "2": {"Index": 2, "MineID": 40199, "Position": {"x": 30, "y": 0, "z": 30}},
              "3": {"Index": 3, "MineID": 49999, "Position": {"x": 40, "y": 0, "z": 40}}}}
            """u8), true, true);
        var widget = Open();
        // The ore is picked first so that a mark is showing, which the second pick then has to
        // take away.
        GatherMapSelect.UpdateMapSelect(Town, IronOre);

        GatherMapSelect.UpdateMapSelect(Town, mine);

        Assert.Empty(Shown(widget));
        // Only warnings that contain the mine's number count, so unrelated ones do not fail the
        // test.
        Assert.DoesNotContain(_bed.Log.TextsAt(LogLevel.Warning), text => text.Contains(mine.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void A_reused_mark_of_a_mine_whose_skill_has_no_icon_shows_no_sprite()
    {
        const int Unmarked = 598;
        var interacts = LocalDataManager.Instance.M_InteractData!.StaticInteractDatas!;
        var mines = LocalDataManager.Instance.M_LifeSkillMineData!.StaticLifeSkillMineDatas!;
        interacts[40198] = new InteractDataCell { ID = 40198, MineID = Unmarked };
        // The mine has a row, unlike 599 in the test above, but its skill 999 has no icon.
        mines[Unmarked] = new LifeSkillMineDataCell { ID = Unmarked, SkillID = 999 };
        try
        {
            GameMap.SetSceneState(SceneJsonData.Parse("""
                {"SceneID": 1, "Mines": {
                  "1": {"Index": 1, "MineID": 40101, "Position": {"x": 12, "y": 0, "z": -8}},
                  "2": {"Index": 2, "MineID": 40198, "Position": {"x": 30, "y": 0, "z": 30}}}}
                """u8), true, true);
            var widget = Open();
            GatherMapSelect.UpdateMapSelect(Town, IronOre);
            _bed.Frames(20);
            // The mark must carry the ore's sprite at this point; otherwise the later null would
            // not prove that reuse clears it.
            Assert.Equal("Live_icon_19.png", Assert.Single(Shown(widget)).SceneObject.GetComponent<Image>()!.Sprite?.Name);

            GatherMapSelect.UpdateMapSelect(Town, Unmarked);
            _bed.Frames(20);

            var mark = Assert.Single(Shown(widget));
            Assert.Equal((Unmarked.ToString(System.Globalization.CultureInfo.InvariantCulture), null), (mark.SceneObject.Name, mark.SceneObject.GetComponent<Image>()!.Sprite));
        }
        finally
        {
            // The tables are shared by other tests, so the added rows go even when an assertion
            // fails.
            interacts.Remove(40198);
            mines.Remove(Unmarked);
        }
    }

    private MiniMapWidget Open()
    {
        // This call only starts the opening; the bed then hands back the widget.
        UIManager.Instance.OpenWidgetAsync(Path);
        return _bed.Open<MiniMapWidget>(Path);
    }

    private static List<RectTransform> Shown(MiniMapWidget widget) => [.. widget.m_Mines.Where(mark => mark.SceneObject.ActiveSelf)];

    // A map's logics listen to the world from its making until its release.
    private void EnterMap(int mapId)
    {
        // Both map IDs borrow the base data of row 1, so they differ only in the ID that picks are
        // stored under.
        var map = new GameMap
        {
            mapData = new MapData { MapID = mapId, SpaceType = SpaceType.SpaceScene },
            mapBaseDataCell = LocalDataManager.Instance.GetMapBaseDataCell(1),
        };
        _maps.Add(map);
        GameManager.Instance.m_map = map;
    }
}
