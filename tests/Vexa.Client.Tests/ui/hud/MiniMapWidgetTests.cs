using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

public sealed class MiniMapWidgetTests : IDisposable
{
    private const string Path = "VexaWorld/MiniMapWidget";

    private readonly WidgetBed _bed = new();
    private readonly MiniMapWidget _widget;

    public MiniMapWidgetTests()
    {
        ModuleDef.Init();
        NativeModuleRegistry.Register<VexaWorldModule>();
        ModuleManager.Instance.Init(typeof(VexaWorldModule).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null);
        UIManager.Instance.OpenWidgetAsync(Path);
        _widget = _bed.Open<MiniMapWidget>(Path);
    }

    public void Dispose()
    {
        UIManager.Instance.CloseWidget(Path, null, false);
        GameMap.SetSceneState(null, false, false);
        _bed.Dispose();
    }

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
        Assert.Equal((2f, 2f, 200f, 100f), (_widget.m_MiniMapParaX, _widget.m_MiniMapParaY, _widget.InitUIOffsetX, _widget.InitUIOffsetY));

        _widget.SetMapExtent(1024, 512, 1f);
        Assert.Equal((0.5f, 1f, 256f, 256f), (_widget.m_MiniMapParaX, _widget.m_MiniMapParaY, _widget.InitUIOffsetX, _widget.InitUIOffsetY));
    }

    [Fact]
    public void The_player_stays_at_the_centre_with_a_truncated_position_and_a_turned_arrow()
    {
        _widget.SetMapExtent(200, 100, 1f);
        var world = (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;

        world.OnMainPlayerMoveAction!(new Vector3(-3.7f, 5f, 12.9f));
        world.OnMainPlayerRot(90f);

        Assert.Equal("-3,12", _widget.MiniMapPos!.Value);
        Assert.Equal(-_widget.GetPos(-3.7f, 12.9f), _widget.miniRoot!.AnchoredPosition);
        Assert.Equal(0f, _widget.MainRole!.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_second_line_click_before_the_reply_sends_nothing_and_a_reply_without_a_request_is_ignored()
    {
        Reply();
        Assert.True(_widget.m_CommonPos!.ActiveSelf);

        _widget.OnClickChanageLine();
        Assert.True(_widget.IsMapLinesReq);
        _widget.OnClickChanageLine();
        Assert.True(_widget.IsMapLinesReq);

        Reply();
        Assert.False(_widget.IsMapLinesReq);
        Assert.False(_widget.m_CommonPos.ActiveSelf);
        Assert.True(_widget.m_ChanageLinePos!.ActiveSelf);
    }

    [Fact]
    public void A_line_request_without_a_reply_times_out_and_the_button_works_again()
    {
        _widget.OnClickChanageLine();

        _bed.Frames(60 * 4);
        Assert.True(_widget.IsMapLinesReq);
        _bed.Frames(70);
        Assert.False(_widget.IsMapLinesReq);

        _widget.OnClickChanageLine();
        Assert.True(_widget.IsMapLinesReq);
        Reply();
        Assert.False(_widget.m_CommonPos!.ActiveSelf);
    }

    [Fact]
    public void Fixed_monster_icons_destroyed_by_the_layer_clear_are_made_anew_on_the_next_map_load()
    {
        GameMap.SetSceneState(SceneJsonData.Parse("""
            {"SceneID": 1, "Monsters": {
              "1": {"Index": 1, "MonsterType": 3, "Position": {"x": 10, "y": 0, "z": 20}},
              "2": {"Index": 2, "MonsterType": 1, "Position": {"x": 30, "y": 0, "z": 40}},
              "3": {"Index": 3, "MonsterType": 3, "Position": {"x": 50, "y": 0, "z": 60}}}}
            """u8), true, true);
        _widget.SetMapExtent(200, 100, 1f);

        _widget.OnSceneMapLoadComplete(1);
        _widget.OnSceneMapLoadComplete(1);

        var icons = _widget.MonsterMapList;
        Assert.Equal(2, icons.Count);
        Assert.All(icons, icon => Assert.False(icon.IsDestroyed));
        Assert.All(icons, icon => Assert.True(icon.SceneObject.ActiveInHierarchy));
        Assert.Equal([_widget.GetPos(10, 20), _widget.GetPos(50, 60)], icons.Select(icon => icon.AnchoredPosition));
        Assert.Equal(2, _widget.m_miniMapMonsterRoot!.Transform.ChildCount);
    }

    [Fact]
    public void A_widget_destroyed_without_being_closed_stops_hearing_the_world()
    {
        var world = (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;
        Assert.NotNull(world.OnMainPlayerMoveAction);

        SceneObject.DestroyImmediate(_widget.SceneObject);

        Assert.Null(world.OnMainPlayerMoveAction);
        Assert.Null(world.OnMainPlayerRotAction);
    }

    private void Reply() => _widget.OnMapLinesMsg(new MessageHandleData { DeserializedData = new MapLinesRet() });
}
