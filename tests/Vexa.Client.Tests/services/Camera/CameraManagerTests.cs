/*
 * Exercises the camera service against a world camera, a player camera and a follow target
 * supplied by WorldCameraBed. Scene cameras register as their component is added, so lookups and
 * switches can be checked at once, while following, cuts and HUD anchors show their result only
 * after the host has run frames. Drags are fed through the bed's Mouse helper, and camera events
 * through the static GlobalEvent. The service and several statics are shared, so tests that
 * replace a registered camera or a static hook put things back before they end.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class CameraManagerTests : IDisposable
{
    private readonly WorldCameraBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private CameraManager Cameras => _bed.Cameras;

    [Fact]
    public void A_scene_camera_registers_under_its_type_with_the_engine_camera_of_its_object()
    {
        var first = new SceneObject("UICamera");
        // The engine camera goes on first, so that it is already there for UICamera to pick up
        // when it is added.
        var engineCamera = first.AddComponent<Vexa.Engine.Camera>();
        var uiCamera = first.AddComponent<UICamera>();

        Assert.Same(uiCamera, Cameras.GetCamera(E_CameraType.UICam));
        Assert.Same(engineCamera, uiCamera.Camera);
        Assert.False(engineCamera.AllowDynamicResolution);
    }

    [Fact]
    public void A_second_live_camera_of_a_type_is_refused_and_a_destroyed_one_makes_way()
    {
        using var log = new LogCapture();
        var first = new SceneObject("UICamera").AddComponent<UICamera>();
        var second = new SceneObject("UICamera2").AddComponent<UICamera>();

        Assert.Same(first, Cameras.GetCamera(E_CameraType.UICam));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("UICamera2 is refused", StringComparison.Ordinal));

        // Destroyed immediately, because no frame runs before the third camera asks for the same
        // type.
        SceneObject.DestroyImmediate(first.SceneObject);
        var third = new SceneObject("UICamera3").AddComponent<UICamera>();
        Assert.Same(third, Cameras.GetCamera(E_CameraType.UICam));
        Assert.Null(second.Camera);
    }

    [Fact]
    public void Switching_to_the_world_camera_leaves_the_ui_and_raw_cameras_as_they_are()
    {
        var ui = new SceneObject("UICamera").AddComponent<UICamera>();
        var raw = new SceneObject("RawCamera").AddComponent<RawCamera>();
        // The raw camera is off and the UI camera on, so the test would notice a switch that
        // turned either of them the other way. The world camera starts off to prove that the
        // switch turns it on.
        raw.SceneObject.SetActive(false);
        _bed.World.SceneObject.SetActive(false);

        var shown = Cameras.SwitchCamera(E_CameraType.VexaWorldCam);

        Assert.Same(_bed.World.SceneObject, shown);
        Assert.True(shown.ActiveSelf);
        Assert.True(ui.SceneObject.ActiveSelf);
        Assert.False(raw.SceneObject.ActiveSelf);
        Assert.Same(_bed.World, Cameras.CurrentPlayCamera);
    }

    [Fact]
    public void Switching_to_a_type_without_a_camera_switches_the_world_camera_off_and_leaves_none_playing()
    {
        Cameras.SwitchCamera(E_CameraType.VexaWorldCam);

        // No login camera was registered. The request still ends the world camera's turn instead
        // of being ignored.
        var shown = Cameras.SwitchCamera(E_CameraType.LoginCam);

        Assert.NotSame(_bed.World.SceneObject, shown);
        Assert.False(_bed.World.SceneObject.ActiveSelf);
        Assert.Null(Cameras.CurrentPlayCamera);
    }

    [Fact]
    public void A_point_is_a_camera_point_only_inside_the_view_of_a_live_camera_of_that_type()
    {
        // At the origin with no rotation the camera looks along +Z, so z = 10 is in view and z =
        // -10 is behind it.
        _bed.World.Transform.Position = Vector3.Zero;
        _bed.World.Transform.Rotation = Quaternion.Identity;

        Assert.True(Cameras.IsCameraPoint(E_CameraType.VexaWorldCam, new Vector3(0f, 0f, 10f)));
        Assert.False(Cameras.IsCameraPoint(E_CameraType.VexaWorldCam, new Vector3(0f, 0f, -10f)));
        // The same visible point fails here because no camera of this type is registered.
        Assert.False(Cameras.IsCameraPoint(E_CameraType.SpecialDepthCam, new Vector3(0f, 0f, 10f)));

        // After this the type has no live camera, and the query must answer false rather than
        // throw.
        SceneObject.DestroyImmediate(_bed.World.SceneObject);
        Assert.False(Cameras.IsCameraPoint(E_CameraType.VexaWorldCam, new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void Camera_event_ids_count_up_by_one()
    {
        // Compared with the id just taken, not with a fixed number, so ids handed out earlier do
        // not matter.
        int first = Cameras.GetCameraEventID();
        Assert.Equal(first + 1, Cameras.GetCameraEventID());
    }

    [Fact]
    public void The_raw_camera_shows_while_any_caller_wants_it()
    {
        var rawObject = new SceneObject("RawCamera");
        rawObject.AddComponent<Vexa.Engine.Camera>();
        var raw = rawObject.AddComponent<RawCamera>();
        // The count starts from a known zero: two shows make it 2, the first hide leaves 1 and the
        // camera on, and the second reaches 0.
        Cameras.m_ShowRawCameraCount = 0;

        Cameras.ShowRawCamera();
        Cameras.ShowRawCamera();
        Cameras.HideRawCamera();
        Assert.True(rawObject.ActiveSelf);
        Assert.NotNull(raw.Camera!.TargetTexture);

        // The last hide switches the object off and also detaches the target texture that the show
        // had attached.
        Cameras.HideRawCamera();
        Assert.False(rawObject.ActiveSelf);
        Assert.Null(raw.Camera.TargetTexture);
    }

    [Fact]
    public void The_player_camera_follows_the_target_at_its_distance_and_cuts_to_it_when_it_is_set()
    {
        _bed.Target.Position = new Vector3(4f, 0f, 4f);
        Cameras.SetPlayerCameraAngle(new Vector3(43f, 0f, 0f));
        Cameras.SetPlayerCameraDistance(10f);

        _bed.Host.RunFrames(1);

        // One frame is enough only because setting the target cuts; a blend would still be on its
        // way to the new position.
        Assert.False(_bed.World.M_CameraBrain!.IsBlending);
        // The camera stands 10 units back from the target along its own forward direction,
        // whatever its pitch.
        Vector3 expected = new Vector3(4f, 0f, 4f) - _bed.PlayerCamera.Transform.Forward * 10f;
        Assert.True(Vector3.Distance(expected, _bed.World.Transform.Position) < 1e-3f, $"{_bed.World.Transform.Position}");
        Assert.Equal(10f, CameraManager.CurDistance);
    }

    [Fact]
    public void A_cut_of_the_world_cameras_brain_is_logged_even_with_information_lines_switched_off()
    {
        using var log = new LogCapture();
        // Information lines are off, yet the cut below must still arrive at Info level.
        SGF.Debuger.EnableLog = false;

        // Releasing the target for one frame takes the player camera out of use, so setting it
        // again makes the brain cut back to it.
        Cameras.ReleasePlayerFlowTarget();
        _bed.Host.RunFrames(1);
        Cameras.SetPlayerFlowTarget(_bed.Target);
        _bed.Host.RunFrames(1);

        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.Contains("[GameCamera] camera cut: WorldCamera", StringComparison.Ordinal));
    }

    [Fact]
    public void A_drag_of_30_pixels_turns_the_yaw_by_3_degrees()
    {
        // The first held position only starts the drag. The second is 30 pixels further, and at
        // 0.1 degree a pixel that gives a yaw of 3.
        _bed.Mouse(100f, 300f, held: true);
        _bed.Mouse(130f, 300f, held: true);

        Assert.Equal(3f, _bed.PlayerCamera.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(3f, Cameras.targetX, 3);
        // Letting the button go ends the drag without moving the pointer.
        _bed.Mouse(130f, 300f, held: false);
        Assert.False(Cameras.isStartDrag);
    }

    /// <summary>
    /// The pitch starts at 30 and loses 0.1 degree for each pixel of upward drag, so dy = -50 gives
    /// 30 + 5 = 35, inside the limits.
    /// </summary>
    [Theory]
    [InlineData(300f, 25f)]   // dragging up would take the pitch to 0: it stops at 25
    [InlineData(-400f, 55f)]  // dragging down would take it to 70: it stops at 55
    [InlineData(-50f, 35f)]
    public void Dragging_keeps_the_pitch_between_25_and_55_degrees(float dy, float expected)
    {
        _bed.Mouse(100f, 300f, held: true);
        _bed.Mouse(100f, 300f + dy, held: true);

        Assert.Equal(expected, _bed.PlayerCamera.Transform.LocalEulerAngles.X, 3);
    }

    // The drag's yaw and pitch are its own: a drag goes on from the angles the last drag left, not from where
    // something else has turned the camera since.
    [Fact]
    public void A_drag_goes_on_from_the_angles_the_last_drag_left_not_from_where_the_camera_stands()
    {
        // Turns the camera to pitch 43 and yaw 10 outside any drag. If the drag started from
        // there, one pixel would give 42.9 and 10.1 instead of the expected 29.9 and 0.1.
        Cameras.SetPlayerCameraAngle(new Vector3(43f, 10f, 0f));

        _bed.Mouse(100f, 300f, held: true);
        _bed.Mouse(101f, 301f, held: true);
        _bed.Mouse(101f, 301f, held: false);

        Assert.Equal(29.9f, _bed.PlayerCamera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(0.1f, _bed.PlayerCamera.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void No_drag_turns_the_camera_while_rotation_is_forbidden()
    {
        Vexa.Client.World.GameManager.Instance.SetCfgRotateCameraState(false);

        _bed.Mouse(100f, 300f, held: true);
        // 60 pixels would turn the yaw by 6 degrees if rotation were allowed.
        _bed.Mouse(160f, 300f, held: true);

        Assert.Equal(0f, _bed.PlayerCamera.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void An_angle_is_set_without_force_only_while_the_player_camera_is_live()
    {
        // Without a follow target the player camera is not live, so the unforced call must be
        // dropped and the forced one obeyed.
        Cameras.ReleasePlayerFlowTarget();
        Cameras.SetPlayerCameraAngleX(20f, false);
        Assert.NotEqual(20f, _bed.PlayerCamera.Transform.LocalEulerAngles.X, 3);

        Cameras.SetPlayerCameraAngleX(20f, true);
        Assert.Equal(20f, _bed.PlayerCamera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(Vector3.Zero, Cameras.GetPlayerCameraAnglesY());
    }

    // Only a call from a full-screen frame holds the texture budget; the world camera goes dark either way.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Hiding_the_world_camera_holds_the_texture_budget_only_for_a_full_screen_frame(bool fromStaticFrame, bool declineAllowed)
    {
        // The manager is dropped before the test so that AllowMemoryDecline starts from its
        // initial value, and again afterwards so that the held budget does not reach other tests.
        Singletons.Forget<Vexa.Client.Render.RenderManager>();
        try
        {
            // A mask other than 0 makes both directions visible: hiding clears it to 0, and
            // showing brings back this default.
            _bed.World.DefCullingMask = 5;

            Cameras.SetBattleCameraShowType(false, fromStaticFrame);
            Assert.Equal(0, _bed.World.Camera!.CullingMask);
            Assert.Equal(declineAllowed, Vexa.Client.Render.RenderManager.Instance.AllowMemoryDecline);

            Cameras.SwitchBattleCameraShowState(true, fromStaticFrame);
            Assert.Equal(5, _bed.World.Camera.CullingMask);
        }
        finally
        {
            Singletons.Forget<Vexa.Client.Render.RenderManager>();
        }
    }

    // The HUD anchors are all placed again only when the view itself moved, not for a drift below a millimetre.
    [Theory]
    [InlineData(0.0005f, false)]
    [InlineData(0.002f, true)]
    [InlineData(1f, true)]
    public void A_world_camera_move_of_more_than_a_millimetre_places_every_hud_anchor_again(float dx, bool fullRefresh)
    {
        const ulong Anchored = 4242;
        // A marker that a real placement would overwrite, so a changed position means the anchor
        // was placed again.
        var unplaced = new Vector2(-7f, -7f);
        var anchors = WorldItemChecker.Instance;
        var canvasPoint = WorldItemChecker.CanvasPoint;
        // Replaces the canvas conversion with a plain copy of x and y, so the test needs no
        // canvas. The static hook is saved above and restored in the finally block.
        WorldItemChecker.CanvasPoint = at => new Vector2(at.X, at.Y);
        var widget = new SceneObject("pendant").AddComponent<RectTransform>();
        anchors.RegToPendRoleMaps(Anchored);
        anchors.RegToRoleTrans(Anchored, new SceneObject("unit").Transform);
        anchors.RegToRectTransPend(Anchored, widget);
        anchors.Init();
        try
        {
            // The hub takes the listener in after one late pass; the next places what the camera's first frames asked for.
            _bed.Host.RunFrames(3);
            widget.AnchoredPosition = unplaced;

            // The camera follows the target, so it moves by the same dx: 0.0005 stays under the
            // limit of 0.001, and 0.002 passes it.
            _bed.Target.Position += new Vector3(dx, 0f, 0f);
            _bed.Host.RunFrames(3);

            Assert.Equal(fullRefresh, widget.AnchoredPosition != unplaced);
        }
        finally
        {
            // The checker and its hook are shared, so the conversion, the registered widget and
            // the checker's running state are all undone even when the assertion fails.
            WorldItemChecker.CanvasPoint = canvasPoint;
            anchors.UnRegToRectTransformPend(Anchored);
            anchors.Release();
        }
    }

    [Fact]
    public void A_camera_event_in_the_world_camera_view_reaches_it_as_one_request()
    {
        using var rows = new FakeCameraEffectRows();
        // Kind 4 puts 100 / 100 = 1 into slot 1 and 500 ms becomes 0.5 s, which gives the
        // parameters asserted below.
        rows.Shakes[3] = FakeCameraEffectRows.Shake(500, 10, 4, 100);
        var recorder = RecordingWorldCamera();

        Vexa.Client.Framework.GlobalEvent.OnCameraEvent.Invoke(7, 3, E_CameraEffectType.Shake, Vector3.Zero);
        // The recorder stands at z = -10, so the origin is in its view, but z = -50 is 40 units
        // behind it and event 8 must not arrive.
        Vexa.Client.Framework.GlobalEvent.OnCameraEvent.Invoke(8, 3, E_CameraEffectType.Shake, new Vector3(0f, 0f, -50f));

        var (eventId, requests) = Assert.Single(recorder.Actions);
        Assert.Equal(7, eventId);
        Assert.Equal([0.5f, 1f, 10f, 0f, 0f, 0f], Assert.Single(requests).Paras);
        // Takes the recorder out of the shared service, so that later tests do not find it as the
        // world camera.
        Cameras.Remove(new KeyValuePair<E_CameraType, CameraBase>(E_CameraType.VexaWorldCam, recorder));
    }

    [Fact]
    public void A_released_and_restarted_service_hands_each_camera_event_over_once()
    {
        using var rows = new FakeCameraEffectRows();
        rows.Shakes[3] = FakeCameraEffectRows.Shake(500, 10, 4, 100);
        var recorder = RecordingWorldCamera();

        // A listener left behind by Release would join the one Init adds, and the event would
        // arrive twice. The recorder has to stay registered across the restart to receive it at
        // all.
        Cameras.Release();
        Cameras.Init();
        Vexa.Client.Framework.GlobalEvent.OnCameraEvent.Invoke(7, 3, E_CameraEffectType.Shake, Vector3.Zero);

        Assert.Single(recorder.Actions);
        Cameras.Remove(new KeyValuePair<E_CameraType, CameraBase>(E_CameraType.VexaWorldCam, recorder));
    }

    /// <summary>
    /// Stores each call to DoCameraAction instead of moving anything. OnAwake is empty, so the base
    /// set-up does not run, and the type it reports differs from the key it is registered under:
    /// the helper below places it by hand.
    /// </summary>
    private sealed class RecordingCamera : CameraBase
    {
        public List<(int EventId, List<CameraFxParam> Requests)> Actions { get; } = [];

        public override void OnAwake()
        {
        }

        public override E_CameraType GetCameraType() => E_CameraType.SpecialDepthCam;

        public override void DoCameraAction(List<CameraFxParam> cameraFxParams, int eventId) => Actions.Add((eventId, cameraFxParams));

        public override void StopCameraAction(CameraEvent cameraEvent, int eventId)
        {
        }
    }

    // A world camera 10 m behind the origin that records the requests it is handed, in place of the bed's.
    private RecordingCamera RecordingWorldCamera()
    {
        var recorderObject = new SceneObject("RecordingWorldCamera");
        recorderObject.Transform.Position = new Vector3(0f, 0f, -10f);
        recorderObject.AddComponent<Vexa.Engine.Camera>();
        var recorder = recorderObject.AddComponent<RecordingCamera>();
        // The bed's camera has to go first, since the service refuses a second live camera for a
        // type.
        Cameras.Remove(new KeyValuePair<E_CameraType, CameraBase>(E_CameraType.VexaWorldCam, _bed.World));
        Cameras.Add(new KeyValuePair<E_CameraType, CameraBase>(E_CameraType.VexaWorldCam, recorder));
        return recorder;
    }
}
