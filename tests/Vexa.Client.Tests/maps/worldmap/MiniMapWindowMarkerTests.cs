/*
 * Checks markers and drags of the mini map window on the sample town without drawing to a real
 * window. Each test opens the window through Open, then either calls the window's own marker
 * methods with hand-made data or feeds it input with Press. Results are read from the marker
 * objects and from the warnings in the bed's log. Frames have to run between a change and its
 * check, because icons and input are handled as frames pass.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>The mini map window's wanted-task points, its boss slots across rebuilds and a tap that ends a drag, over the sample town.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MiniMapWindowMarkerTests : IDisposable
{
    private const int PointId = 9;
    private readonly WidgetBed _bed = new();
    private readonly TownMapBed _town = new();

    public void Dispose()
    {
        // The town goes first, the reverse of the order in which the fields were built.
        _town.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The module shows the window, the bed hands it over, and 30 frames let the opening settle
    /// before a test touches it.
    /// </summary>
    private MiniMapWindow Open()
    {
        ModuleManager.Instance.ShowModule(ModuleDef.Name.WorldMapModule, null);
        var window = _bed.Open<MiniMapWindow>(WorldMapModule.MiniMapWindow);
        _bed.Frames(30);
        return window;
    }

    // Types 1 to 3 have an icon, any other none; a point already done is hidden; a refresh keeps an existing marker.
    [Theory]
    [InlineData(4, 0, true, false)]
    [InlineData(2, 1, false, true)]
    [InlineData(2, 0, true, true)]
    public void A_wanted_point_gets_its_types_icon_hides_when_done_and_a_refresh_keeps_it(int type, int state, bool shown, bool hasSprite)
    {
        var window = Open();
        // The key 90 differs from the Index 9 that PointID names, so the marker below appears only
        // if the entry is found by its Index.
        GameMap.sceneJsonData!.WantedTasks![90] = new WantedTaskData { Index = PointId, Type = type, Position = new() { x = 4, y = 0, z = 6 } };

        window.CreateWantedItem(type, new WTaskPointTarInfo { PointID = PointId, CurState = state });
        _bed.Frames(5);

        var marker = window.WantedDic[type][PointId];
        // A marker is named after its x and z, so position (4, 0, 6) gives "4_6".
        Assert.Equal(("4_6", shown, hasSprite), (marker.SceneObject.Name, marker.SceneObject.ActiveSelf, marker.SceneObject.GetComponent<Image>()?.Sprite is not null));
        // The refresh carries the opposite state, yet the marker must stay the same object with
        // the same visibility.
        window.RefreshWantedEntity(type, new WTaskPointTarInfo { PointID = PointId, CurState = 1 - state });
        Assert.Same(marker, window.WantedDic[type][PointId]);
        Assert.Equal(shown, marker.SceneObject.ActiveSelf);
    }

    // Clearing the live monsters destroys the boss markers; the next build must reuse their slots, not pile up dead ones.
    [Fact]
    public void Only_boss_points_are_marked_and_a_rebuild_after_the_live_monsters_clear_keeps_one_slot_a_boss()
    {
        var window = Open();
        // Type 3 is the boss and type 1 an ordinary monster, so a marker "2_3" is expected and
        // none for (5, 5).
        var scene = new SceneJsonData
        {
            Monsters = new()
            {
                [1] = new MonsterJsonData { MonsterType = 3, Position = new() { x = 2, z = 3 } },
                [2] = new MonsterJsonData { MonsterType = 1, Position = new() { x = 5, z = 5 } },
            },
        };
        // Opening the town has already built its own markers; they are cleared so that the count
        // below covers this scene alone.
        window.ClearAoiMonster();
        window.InitMapMonster(scene, SpaceType.SpaceScene);
        _bed.Frames(5);
        var boss = Assert.Single(window.MonsterMapList);
        Assert.Equal(("2_3", true), (boss.SceneObject.Name, boss.SceneObject.ActiveSelf));

        window.ClearAoiMonster();
        // A frame runs first, so that a destruction left to the end of the frame has taken place.
        _bed.Frames(1);
        Assert.True(boss.IsDestroyed);
        window.InitMapMonster(scene, SpaceType.SpaceScene);
        _bed.Frames(5);

        Assert.False(Assert.Single(window.MonsterMapList).IsDestroyed);
    }

    [Fact]
    public void A_release_that_ends_a_drag_of_the_map_walks_nowhere_and_warns_of_the_swipe()
    {
        var window = Open();
        var area = window.m_miniMapImg!.RectTransform!.ScreenRect;
        Pointer.Position = new System.Numerics.Vector2(area.X + (area.Width / 2), area.Y + (area.Height / 2));
        Press(true);
        _bed.Frame();
        // The drag flag is set by hand while the button is down, so the release meets a drag
        // although the pointer never moved.
        window.M_scrollRect!.isDrag = true;

        Press(false);
        _bed.Frame();

        var warnings = _bed.Log.TextsAt(LogLevel.Warning);
        Assert.Contains(warnings, text => text.EndsWith(MiniMapWindow.SwipeWarning, StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, text => text.Contains("点击寻路 =", StringComparison.Ordinal));
        Assert.True(window.IsOpen);
    }

    /// <summary>
    /// Sets the mouse button and the pointer together, since the window's parts listen to one or
    /// the other.
    /// </summary>
    private static void Press(bool down)
    {
        Input.SetMouseButton(0, down);
        Pointer.IsPressed = down;
    }
}
