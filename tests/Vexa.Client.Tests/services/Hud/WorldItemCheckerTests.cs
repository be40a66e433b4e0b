/*
 * Checks how WorldItemChecker places UI widgets over world entities, ranks overlay items by
 * distance and finds anchor points on an object's bounds. The placement tests register an entity
 * through Anchor, report a move, run a late frame and compare the widget with Over, which projects
 * the expected point itself. The checker is a singleton, so the constructor initialises it and
 * drains leftover work, and Dispose unregisters the ids and releases it before the host goes. The
 * other tests call the checker directly, without stepping a frame.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Hud;

/// <summary>The HUD anchors: each late-frame refresh places the widgets over their entity's model, only those that moved unless all did.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldItemCheckerTests : IDisposable
{
    /// <summary>
    /// A sentinel given to a widget before a pass: if it still reads (-7, -7) afterwards, the pass
    /// did not touch it.
    /// </summary>
    private static readonly Vector2 Unplaced = new(-7f, -7f);

    private readonly HeadlessHost _host = new();
    private readonly WorldItemChecker _checker = WorldItemChecker.Instance;

    public WorldItemCheckerTests()
    {
        HudCanvas.Create();
        _checker.Init();
        // The hub takes a new listener in after its next late pass.
        LateFrame();
        // Relies on the listener being live by now. It flushes what the shared instance still had
        // queued, so that a test's late frames show that test's own requests.
        PlaceWhatWaits();
        // The UI service hands the anchor service its canvas point and its cameras.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(UIManager).TypeHandle);
    }

    public void Dispose()
    {
        // These are the ids the tests register. A test that takes a new id must add it here, or
        // nothing unregisters it.
        foreach (var id in new ulong[] { 1, 2, 3, 9 })
        {
            _checker.UnRegToRectTransformPend(id);
        }
        // Has to come before Release and the host's disposal, because draining the queue takes
        // late frames that still reach the checker.
        PlaceWhatWaits();
        _checker.Canvas = null;
        _checker.mDialogOffset = Vector2.Zero;
        _checker.Release();
        _host.Dispose();
    }

    /// <summary>
    /// Creates a model and its widget and registers both under the id. Without a height the checker
    /// falls back on its default, which the tests expect to be 2.
    /// </summary>
    private (Transform Role, RectTransform Widget) Anchor(ulong id, Vector3 at, float? height = null)
    {
        var role = new SceneObject("unit " + id).Transform;
        role.Position = at;
        var widget = new SceneObject("pendant " + id).AddComponent<RectTransform>();
        widget.AnchoredPosition = Unplaced;
        // The record must come first: a widget registered for an id that has no record is dropped.
        _checker.RegToPendRoleMaps(id);
        _checker.RegToRoleTrans(id, role);
        _checker.RegToRectTransPend(id, widget);
        if (height is { } h)
        {
            _checker.RegToRoleHeight(id, h);
        }
        return (role, widget);
    }

    // Two late-frame refreshes leave nothing waiting: a full one, then the partial one of the ids queued before it.
    private void PlaceWhatWaits()
    {
        LateFrame();
        LateFrame();
    }

    private void LateFrame() => _host.Step(HeadlessHost.DefaultFrameSeconds);

    /// <summary>
    /// Adds the height in world space and projects afterwards, so the expected value depends on the
    /// cameras and canvas in use at the moment of the call.
    /// </summary>
    private static Vector2 Over(Vector3 at, float height) => PositionConvert.ConvertWorldToCanvasPosition(at + new Vector3(0, height, 0));

    [Fact]
    public void In_the_late_frame_only_the_entities_that_moved_are_placed_at_their_height_over_the_model()
    {
        var (movedRole, moved) = Anchor(1, new Vector3(1, 0, 2), height: 1.5f);
        var (_, still) = Anchor(2, new Vector3(-1, 0, 2));
        // Moved after registration, so a checker that had kept the position seen at registration
        // would place the widget wrongly.
        movedRole.Position = new Vector3(2, 0, 3);

        _checker.NeedRefUICommand(1, isMainPlayer: false);
        LateFrame();

        // Guards the next assertion: both of its sides use the same conversion, so they would also
        // agree if the point merely converted to FarAway.
        Assert.NotEqual(PositionConvert.FarAway, moved.AnchoredPosition);
        Assert.Equal(Over(new Vector3(2, 0, 3), 1.5f), moved.AnchoredPosition);
        Assert.Equal(Unplaced, still.AnchoredPosition);

        // The queue was emptied: a later move that nobody reports is not placed.
        moved.AnchoredPosition = Unplaced;
        movedRole.Position = new Vector3(3, 0, 4);
        LateFrame();
        Assert.Equal(Unplaced, moved.AnchoredPosition);
    }

    [Fact]
    public void Ids_queued_before_a_camera_move_are_placed_again_in_the_next_partial_pass_and_any_id_is_queued()
    {
        var (movedRole, moved) = Anchor(1, new Vector3(1, 0, 2));
        _checker.NeedRefUICommand(1, isMainPlayer: false);
        _checker.NeedRefUICommand(9, isMainPlayer: false); // no record yet: queued, skipped when placing
        // Makes a full pass due after ids 1 and 9 were queued. The full pass leaves that queue
        // alone, so both ids are still waiting for the late frame after it.
        _checker.UpdatePendGroupsPos();
        LateFrame();
        var (_, late) = Anchor(9, new Vector3(-1, 0, 3)); // its record comes after the full pass

        // This move is not reported; the widget follows it because id 1 is still queued from
        // before the full pass.
        movedRole.Position = new Vector3(2, 0, 3);
        LateFrame();

        Assert.Equal(Over(new Vector3(2, 0, 3), 2f), moved.AnchoredPosition);
        Assert.Equal(Over(new Vector3(-1, 0, 3), 2f), late.AnchoredPosition);

        // That pass emptied the queue.
        moved.AnchoredPosition = late.AnchoredPosition = Unplaced;
        LateFrame();
        Assert.Equal((Unplaced, Unplaced), (moved.AnchoredPosition, late.AnchoredPosition));
    }

    [Fact]
    public void A_main_player_or_camera_move_places_every_widget_at_the_default_height()
    {
        var (_, first) = Anchor(1, new Vector3(1, 0, 2));
        var (_, second) = Anchor(2, new Vector3(-1, 0, 3));

        // Id 3 has no record, so the main player flag alone makes the full pass due; widget 2 is
        // placed although nobody reported id 2.
        _checker.NeedRefUICommand(3, isMainPlayer: true);
        _checker.NeedRefUICommand(1, isMainPlayer: false); // nothing more to queue while all are due
        LateFrame();

        Assert.Equal(Over(new Vector3(1, 0, 2), 2f), first.AnchoredPosition);
        Assert.Equal(Over(new Vector3(-1, 0, 3), 2f), second.AnchoredPosition);

        // The full pass is over and queued nothing: the next late frame places no one.
        first.AnchoredPosition = second.AnchoredPosition = Unplaced;
        LateFrame();
        Assert.Equal((Unplaced, Unplaced), (first.AnchoredPosition, second.AnchoredPosition));
    }

    [Fact]
    public void Widgets_set_before_the_record_exists_are_ignored_and_a_released_record_comes_back_clear()
    {
        var widget = new SceneObject("early").AddComponent<RectTransform>();
        widget.AnchoredPosition = Unplaced;
        // Id 3 has no record at this point, and the widget is not remembered for the record
        // created on the next line.
        _checker.RegToRectTransPend(3, widget);
        _checker.RegToPendRoleMaps(3);
        _checker.RegToRoleTrans(3, new SceneObject("unit").Transform);
        // Asks for a full pass, which would place the widget if record 3 held it.
        _checker.UpdatePendGroupsPos();
        LateFrame();
        Assert.Equal(Unplaced, widget.AnchoredPosition);

        var (_, placed) = Anchor(1, Vector3.Zero, height: 4f);
        _checker.UnRegToRectTransformPend(1);
        // Id 2 gets neither model nor widget, so a placement in the next pass could only come from
        // what id 1 left in the record.
        _checker.RegToPendRoleMaps(2);
        _checker.UpdatePendGroupsPos();
        LateFrame();
        Assert.Equal(Unplaced, placed.AnchoredPosition); // the reused record holds no widget of the released one
    }

    /// <summary>
    /// Each unit nearer than 100 adds 10 to the base order: 5 ahead gives 4000 + (100 - 5) * 10 =
    /// 4950. From 100 on the base stays as it is, so 250 does not fall below 4000, and a point
    /// behind the camera answers -1.
    /// </summary>
    [Theory]
    [InlineData(5f, 4950)]
    [InlineData(100f, 4000)]
    [InlineData(250f, 4000)]
    [InlineData(-5f, -1)]
    public void Overlay_items_nearer_the_world_camera_draw_on_top_and_those_behind_it_not_at_all(float ahead, int order)
    {
        var camera = _checker.BattleCamera!.Transform;

        Assert.Equal(order, WorldItemChecker.GetOverlayRenderGroupDistOrder(camera.Position + camera.Forward * ahead, 4000));
    }

    [Fact]
    public void The_draw_order_and_the_ui_anchor_are_judged_through_the_world_camera_not_the_camera_tagged_main()
    {
        var battle = _checker.BattleCamera!.Transform;
        battle.SceneObject.Tag = "Untagged";
        var other = new SceneObject("other camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Both cameras share one position, so facing and tag are what tell them apart.
        other.Transform.Position = battle.Position;
        other.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var obj = Body(new Vector3(1, 2, 0.5f));
        // A point on the camera's axis projects to the middle of the screen, and at distance 10
        // its order is 4000 + (100 - 10) * 10 = 4900.
        obj.Position = battle.Position + battle.Forward * 10f;
        _checker.Canvas = new SceneObject("canvas").AddComponent<Canvas>();
        _checker.Canvas.SceneObject.AddComponent<RectTransform>();

        // Confirms the setup: Camera.Main really is the other camera, otherwise the assertions
        // below would prove nothing.
        Assert.Same(other, Camera.Main);
        Assert.Equal(4900, WorldItemChecker.GetOverlayRenderGroupDistOrder(battle.Position + battle.Forward * 10f, 4000));
        Assert.Equal(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0), _checker.PlayerAndNpcPos(obj, E_AnchorPresets.Down, UiOr3D.Ui, PivotPos.Down, false));
    }

    // A body 1 m wide, 2 m tall and 0.5 m deep, on a child of an object standing at (10, 0, 5).
    private static Transform Body(Vector3 size)
    {
        var obj = new SceneObject("npc").Transform;
        obj.Position = new Vector3(10, 0, 5);
        var part = new SceneObject("body");
        part.Transform.SetParent(obj, keepWorld: false);
        part.AddComponent<SkinnedMeshRenderer>().Size = size;
        return obj;
    }

    /// <summary>
    /// With the Down pivot, x moves by half the width (10 - 0.5 = 9.5) and y runs from 0 to the
    /// full height 2. With the Center pivot, x moves by a quarter of the width (10 - 0.25 = 9.75)
    /// and y runs from -1 to 1.
    /// </summary>
    [Theory]
    [InlineData(E_AnchorPresets.UpLeft, PivotPos.Down, 9.5f, 2f)]
    [InlineData(E_AnchorPresets.Up, PivotPos.Down, 10f, 2f)]
    [InlineData(E_AnchorPresets.UpRight, PivotPos.Down, 10.5f, 2f)]
    [InlineData(E_AnchorPresets.CenterLeft, PivotPos.Down, 9.5f, 1f)]
    [InlineData(E_AnchorPresets.Center, PivotPos.Down, 10f, 1f)]
    [InlineData(E_AnchorPresets.CenterRight, PivotPos.Down, 10.5f, 1f)]
    [InlineData(E_AnchorPresets.DownLeft, PivotPos.Down, 9.5f, 0f)]
    [InlineData(E_AnchorPresets.Down, PivotPos.Down, 10f, 0f)]
    [InlineData(E_AnchorPresets.DownRight, PivotPos.Down, 10.5f, 0f)]
    [InlineData(E_AnchorPresets.UpLeft, PivotPos.Center, 9.75f, 1f)]
    [InlineData(E_AnchorPresets.Center, PivotPos.Center, 10f, 0f)]
    [InlineData(E_AnchorPresets.DownRight, PivotPos.Center, 10.25f, -1f)]
    public void A_world_anchor_lies_at_the_presets_point_of_the_objects_bounds(E_AnchorPresets anchor, PivotPos pivot, float x, float y)
    {
        var obj = Body(new Vector3(1, 2, 0.5f));

        Assert.Equal(new Vector3(x, y, 5), _checker.PlayerAndNpcPos(obj, anchor, UiOr3D.D3, pivot, false));
        // The measured bounds stay in a static field, so this must be read after the call that
        // measures them.
        Assert.Equal(new Vector3(1, 2, 0.5f), WorldItemChecker.bds1.Size);
    }

    [Fact]
    public void Bounds_of_a_mesh_a_hundred_times_too_small_are_scaled_up_and_an_unknown_preset_answers_the_origin()
    {
        var obj = new SceneObject("crate").Transform;
        obj.Position = new Vector3(10, 0, 5);
        // The mesh is 0.01 by 0.02 by 0.005; times 100 that is 1 by 2 by 0.5, which puts the Up
        // anchor 2 above the object.
        var mesh = new EditableMesh { Vertices = [Vector3.Zero, new Vector3(0.01f, 0.02f, 0.005f)] };
        mesh.RecalculateBounds();
        obj.SceneObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        // A decoy: if the child's renderer were measured instead of the object's own mesh, the
        // height would come out as 9.
        Body(new Vector3(9, 9, 9)).SetParent(obj, keepWorld: true);

        var up = _checker.PlayerAndNpcPos(obj, E_AnchorPresets.Up, UiOr3D.D3, PivotPos.Down, true);

        // Compared to four decimals because scaling 0.01 and 0.02 as floats need not give exact
        // results.
        Assert.Equal(10f, up.X, 4);
        Assert.Equal(2f, up.Y, 4);
        Assert.Equal(Vector3.Zero, _checker.PlayerAndNpcPos(obj, (E_AnchorPresets)9, UiOr3D.D3, PivotPos.Down, false));
        Assert.Equal(default, WorldItemChecker.GetRoleEnityBounds(new SceneObject("empty").Transform));
    }

    [Fact]
    public void A_ui_anchor_is_the_screen_point_on_an_overlay_canvas_and_the_local_point_plus_the_dialog_offset_on_a_camera_canvas()
    {
        var camera = _checker.BattleCamera!;
        var obj = Body(new Vector3(1, 2, 0.5f));
        // Down with the Down pivot is the object's own position, here on the camera's axis, hence
        // the screen centre below.
        obj.Position = camera.Transform.Position + (camera.Transform.Forward * 10f);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<RectTransform>();
        _checker.Canvas = canvas;

        var onScreen = _checker.PlayerAndNpcPos(obj, E_AnchorPresets.Down, UiOr3D.Ui, PivotPos.Down, false);
        Assert.Equal(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0), onScreen);

        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = _checker.UiCam;
        // Taken while the dialog offset is still zero, as the baseline for the shifted result.
        var local = _checker.PlayerAndNpcPos(obj, E_AnchorPresets.Down, UiOr3D.Ui, PivotPos.Down, false);
        _checker.mDialogOffset = new Vector2(3, -4);
        var shifted = _checker.PlayerAndNpcPos(obj, E_AnchorPresets.Down, UiOr3D.Ui, PivotPos.Down, false);

        Assert.Equal(0f, local.Z);
        Assert.Equal(local + new Vector3(3, -4, 0), shifted);
    }
}
