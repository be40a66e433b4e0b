/*
 * Drives the world map window over the sample content: its two zooms, clicks on areas, and what it
 * shows on opening. The constructor creates the module through the module manager, makes the town
 * the current map and puts its scene document into the text cache; a test then opens the window
 * with Open and acts on it. A successful area click leads from OnClickAreaBtn to the module's
 * OnChanageMapAction, which here only records the scene and map ID, and closes the window. The
 * module, map and cache are reached through shared instances, so Dispose has to undo what the
 * constructor put there.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>The world map window of the sample content: one nation with the town's area.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldMapWindowTests : IDisposable
{
    private const int Town = 10001;

    private readonly WidgetBed _bed = new();
    private readonly List<(SceneJsonData? Scene, int MapId)> _picked = [];
    private readonly WorldMapModule _module;

    public WorldMapWindowTests()
    {
        ModuleDef.Init();
        NativeModuleRegistry.Register<WorldMapModule>();
        ModuleManager.Instance.Init(typeof(WorldMapModule).Namespace!);
        _module = (WorldMapModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.WorldMapModule, null)!;
        // Takes the place of the mini map as receiver, so a test can see what was handed over, or
        // that nothing was.
        _module.OnChanageMapAction = (scene, id) => _picked.Add((scene, id));
        // A map an earlier test left is released first: dropping it would leave its logics listening.
        GameManager.Instance.ReleaseMap();
        GameManager.Instance.m_map = new GameMap
        {
            mapCfgData = LocalDataManager.Instance.GetMapCfgData(Town),
            mapData = new MapData { MapID = Town, SpaceType = SpaceType.SpaceScene },
        };
        // The start-up preload puts the scene documents into the text cache.
        string address = string.Format(SceneJsonData.PathFormat, Town).ToLowerInvariant();
        // The key is the lower-cased address. Dispose must build the same string, or the document
        // would stay in the shared cache for later tests.
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] =
            new TextAsset(address, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json")));
    }

    public void Dispose()
    {
        // The window is closed and the map released while the bed still stands; the bed goes last.
        UIManager.Instance.CloseWindow(WorldMapModule.WorldMapWindow);
        GameManager.Instance.ReleaseMap();
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache.Remove(string.Format(SceneJsonData.PathFormat, Town).ToLowerInvariant());
        _bed.Dispose();
    }

    /// <summary>
    /// The two zooms are 0.4 and 0.95 and their midpoint is 0.675. Values below it, such as 0.6, go
    /// down to 0.4; 0.675 itself goes up to 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.4f, false)]
    [InlineData(0.7f, 0.95f, true)]
    [InlineData(0.675f, 0.95f, true)]
    [InlineData(0.41f, 0.4f, false)]
    public void The_slider_snaps_to_one_of_two_zooms_and_only_the_larger_takes_area_clicks(float released, float zoom, bool clickable)
    {
        var window = Open();
        window.ScaleSlider!.Value = released;

        Assert.Equal((zoom, clickable), (window.CurMapScale, window.IsClickArea));
        Assert.Equal(new Vector3(zoom), window.WorldMapIcon!.Transform.LocalScale);
    }

    [Fact]
    public void A_pinch_towards_0_5_snaps_to_0_4_and_moves_the_slider_there()
    {
        var window = Open();

        window.OnFingerScaleAction(0.5f);

        // 0.5 lies below the midpoint 0.675. The slider has to follow the pinch, or it would show
        // a zoom the map does not have.
        Assert.Equal(0.4f, window.CurMapScale);
        Assert.Equal(0.4f, window.ScaleSlider!.Value);
    }

    [Fact]
    public void The_town_opens_on_its_nation_at_the_larger_zoom_with_the_players_head_on_its_area()
    {
        var window = Open();

        Assert.Equal(0.95f, window.CurMapScale);
        Assert.True(window.MainRole!.SceneObject.ActiveSelf);
        // Drawn over the area's centre, where both pivots stand on the screen.
        var area = window.GetAreaRect(Town)!.ScreenRect;
        var head = window.MainRole.ScreenRect;
        // Centres are compared, position plus half the size, because the head and the area need
        // not be equally large.
        Assert.Equal(new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f)), new Vector2(head.X + (head.Width / 2f), head.Y + (head.Height / 2f)));
        Assert.Equal(("x0.4", "x0.95"), (window.ScaleMin!.Value, window.ScaleMax!.Value));
    }

    [Fact]
    public void At_the_smaller_zoom_an_area_warns_and_at_the_larger_it_hands_its_map_to_the_mini_map_and_closes()
    {
        var window = Open();
        var area = window.GetWorldMapAreaItem(1, Town)!;
        // Unlocked by hand so that the zoom alone decides what the click does.
        area.isUnlock = true;
        window.ScaleSlider!.Value = 0.4f;

        window.OnClickAreaBtn(area);

        // Only the end of the logged text is compared, so a prefix added by the log does not
        // matter.
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), text => text.EndsWith(WorldMapWindow.ZoomWarning, StringComparison.Ordinal));
        Assert.Empty(_picked);

        // The same area is clicked again with only the zoom changed, so the different outcome
        // comes from the zoom.
        window.ScaleSlider.Value = 0.95f;
        window.OnClickAreaBtn(area);
        // The closing is checked only after a few frames have run.
        _bed.Frames(3);

        var (scene, mapId) = Assert.Single(_picked);
        Assert.Equal(Town, mapId);
        // The scene comes from the document that the constructor put into the text cache under
        // this map's address.
        Assert.NotNull(scene);
        Assert.NotEmpty(scene.Npcs!);
        Assert.False(_bed.IsOpen(WorldMapModule.WorldMapWindow));
    }

    // A map off the world list opens at the smaller zoom without the player's head, unless it is a guild territory,
    // which opens on the first nation at the larger zoom with the head.
    [Theory]
    [InlineData(SpaceType.SpaceScene, 0.4f, false)]
    [InlineData(SpaceType.SpaceGuildTerritory, 0.95f, true)]
    public void A_map_off_the_world_list_opens_by_its_kind(SpaceType type, float zoom, bool head)
    {
        // Replaced before Open, since the current map decides the zoom and the head when the
        // window opens. Map 555 is not on the world list, so only its SpaceType tells the two
        // cases apart.
        GameManager.Instance.m_map!.mapData = new MapData { MapID = 555, SpaceType = type };

        var window = Open();

        Assert.Equal((zoom, head), (window.CurMapScale, window.MainRole!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_locked_area_says_it_is_locked_and_keeps_the_window_open()
    {
        using var messages = new SystemMessageRecorder();
        var window = Open();
        var area = window.GetWorldMapAreaItem(1, Town)!;
        // The window opens at the larger zoom, where areas take clicks, so the lock is the only
        // thing that stops this one.
        area.isUnlock = false;

        window.OnClickAreaBtn(area);
        _bed.Frames(3);

        // The expected message is the language text of XUnlock with the area's displayed name
        // filled in.
        string expected = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey("XUnlock"), area.AreaText!.Value);
        Assert.Equal([expected], messages.SystemMessages);
        Assert.Empty(_picked);
        Assert.True(_bed.IsOpen(WorldMapModule.WorldMapWindow));
    }

    [Fact]
    public void Picking_a_map_without_scene_data_does_nothing_and_keeps_the_window_open()
    {
        var window = Open();
        // Warnings logged while opening are counted first, so the last assertion looks only at
        // what the pick itself adds.
        int warnings = _bed.Log.TextsAt(LogLevel.Warning).Count();

        // No scene document was provided for map 555, so there is nothing to hand over.
        window.OpenMiniMap(555);
        _bed.Frames(3);

        Assert.Empty(_picked);
        Assert.True(_bed.IsOpen(WorldMapModule.WorldMapWindow));
        Assert.Equal(warnings, _bed.Log.TextsAt(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData(27, false)]
    [InlineData(1, true)]
    public void Showing_the_module_opens_the_mini_map_except_on_base_map_27_which_says_why(int baseMap, bool opens)
    {
        // The recorder has to be in place before ShowModule, which is where the refusal message is
        // sent.
        using var messages = new SystemMessageRecorder();
        ((GameMap)GameManager.Instance.m_map!).mapCfgData = new MapCfgData(Town, "town", baseMap, SpaceType.SpaceScene, "Normal", "", 0, false, false, true, false, false, "", 0, 0);

        ModuleManager.Instance.ShowModule(ModuleDef.Name.WorldMapModule, null);
        _bed.Frames(5);

        Assert.Equal(opens, _bed.IsOpen(WorldMapModule.MiniMapWindow));
        // An opened window must come without a message, and a refusal with exactly the one tip.
        Assert.Equal(opens ? [] : [VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey("CannotOpenMiniMapWindowTips")], messages.SystemMessages);
        // Dispose closes only the world map window, so the mini map is closed here.
        UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
    }

    /// <summary>
    /// Requests the window, fetches it from the bed under its type and runs three frames, so tests
    /// act on a window that has had time to settle.
    /// </summary>
    private WorldMapWindow Open()
    {
        UIManager.Instance.OpenWindowAsync(WorldMapModule.WorldMapWindow);
        var window = _bed.Open<WorldMapWindow>(WorldMapModule.WorldMapWindow);
        _bed.Frames(3);
        return window;
    }
}
