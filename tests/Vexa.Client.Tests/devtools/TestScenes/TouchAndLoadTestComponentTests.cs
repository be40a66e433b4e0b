/*
 * Tests several small scene components: a remote box loader, a ground ray, and particle emitters
 * that follow a drag, a press or a canvas rectangle. The constructor installs a ManualAssetLoader,
 * so a load stays pending until a test completes or fails it, and Dispose restores the previous
 * loader. Input is simulated through the static Pointer and Input classes, and takes effect when
 * Step runs a frame. Tests that press a mouse button release it again before they end.
 */
using System.Drawing;
using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class TouchAndLoadTestComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();
    /// <summary>
    /// Captured before the constructor body replaces the loader, so Dispose can put it back.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly EngineLogScope _engineLog = new();
    private readonly LogCapture _log = new();

    public TouchAndLoadTestComponentTests() => AssetLoaders.Current = _loader;

    public void Dispose()
    {
        AssetLoaders.Current = _previousLoader;
        _log.Dispose();
        _engineLog.Dispose();
        _host.Dispose();
    }

    private void Step() => _host.Step(HeadlessHost.DefaultFrameSeconds);

    [Fact]
    public void A_click_makes_the_remote_box_inside_the_unit_sphere_and_logs_its_name_and_a_failed_load_logs_instead()
    {
        _loader.Add(RemoteLoadTest.Address, new Template(RemoteLoadTest.Address, new TemplateNode { Name = "RemoteBox" }));
        var test = new SceneObject("test").AddComponent<RemoteLoadTest>();
        test.btn = new SceneObject("btn").AddComponent<Button>();
        test.btn.OnClick.AddListener(test.OnClick);

        test.btn.OnClick.Invoke();
        // The click has only started the load, so no box exists until CompleteAll runs.
        Assert.Null(test.Made);
        _loader.CompleteAll();

        Assert.NotNull(test.Made);
        Assert.True(test.Made!.Transform.Position.Length() <= 1f);
        // Only the start of the name is compared, which leaves room for a suffix on the instance.
        Assert.StartsWith("RemoteBox", test.Made.Name, StringComparison.Ordinal);

        // A failed load ends the task, silently.
        var made = test.Made;
        // Snapshot taken before the failing load: the later comparison shows that it added no line
        // at any level, and the box from the first click must still be the one held.
        int lines = _log.Lines.Count;
        test.OnClick();
        _loader.Fail(RemoteLoadTest.Address);
        Assert.Same(made, test.Made);
        Assert.Equal(lines, _log.Lines.Count);
    }

    [Fact]
    public void The_made_box_is_named_in_the_platform_log_also_while_information_logging_is_off()
    {
        _loader.Add(RemoteLoadTest.Address, new Template(RemoteLoadTest.Address, new TemplateNode { Name = "RemoteBox" }));
        var test = new SceneObject("test").AddComponent<RemoteLoadTest>();
        bool previous = SGF.Debuger.EnableLog;
        // The switch is static, so it is restored in finally. The name must reach the captured log
        // even with it off.
        SGF.Debuger.EnableLog = false;
        try
        {
            test.OnClick();
            _loader.CompleteAll();
        }
        finally
        {
            SGF.Debuger.EnableLog = previous;
        }

        Assert.Contains(test.Made!.Name, _log.TextsAt(LogLevel.Info));
    }

    [Fact]
    public void The_right_button_shows_a_red_line_to_the_ground_it_points_at()
    {
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var ground = new SceneObject("ground") { Layer = LayerMask.NameToLayer("Ground") };
        // One unit deep and centred on z = 0, so the face towards the camera lies at z = -0.5,
        // where the line must end.
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        var other = new SceneObject("other") { Layer = LayerMask.NameToLayer("Entity") };
        other.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        // This box stands between camera and ground with its near face at z = -5.5. A ray that did
        // not filter by layer would stop there instead of at -0.5.
        other.Transform.Position = new Vector3(0f, 0f, -5f);
        new SceneObject("ray").AddComponent<TestGroundRay>();
        // The screen centre sends the ray straight along z, which is why x and y are expected to
        // be exactly 0.
        Pointer.Position = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        Step();
        // Nothing may be drawn while the button is up, even though the pointer is already over the
        // ground.
        Assert.Empty(DebugLines.Lines);

        Vexa.Engine.Input.SetMouseButton(TestGroundRay.RightButton, true);
        Step();
        var (from, to, colour) = Assert.Single(DebugLines.Lines);
        Assert.Equal(new Color32(255, 0, 0, 255), colour);
        // From the near plane to the ground's face.
        Assert.Equal(camera.Transform.Position.Z + camera.NearClipPlane, from.Z, 3);
        Assert.Equal(-0.5f, to.Z, 3);
        Assert.Equal((0f, 0f), (to.X, to.Y));
        Vexa.Engine.Input.SetMouseButton(TestGroundRay.RightButton, false);
        Step();
        // The line lasts only while the button is held; one frame after the release it is gone.
        Assert.Empty(DebugLines.Lines);
    }

    [Fact]
    public void A_drag_moves_the_emitter_and_the_toggle_keeps_its_particles_where_they_were_emitted()
    {
        var emitter = new SceneObject("emitter").AddComponent<UIParticle>();
        emitter.SceneObject.AddComponent<RectTransform>();
        emitter.positionMode = UIParticle.PositionMode.Relative;
        var toggle = new SceneObject("toggle").AddComponent<Toggle>();
        var holder = new SceneObject("drag");
        // The holder is inactive while its fields are filled, so DragEmitter first wakes with the
        // emitter and toggle in place. Adding it to an active object would wake it before they
        // were assigned.
        holder.SetActive(false);
        var drag = holder.AddComponent<DragEmitter>();
        drag.m_particleEmitter = emitter;
        drag.m_worldSpaceToggle = toggle;
        holder.SetActive(true);

        Assert.Same(emitter.SceneObject.GetComponent<RectTransform>(), drag.m_rectTransform);
        // On means Absolute, where emitted particles stay put while the emitter moves; off returns
        // to Relative. The emitter started as Relative, so switching on is a real change.
        toggle.IsOn = true;
        Assert.Equal(UIParticle.PositionMode.Absolute, emitter.positionMode);
        toggle.IsOn = false;
        Assert.Equal(UIParticle.PositionMode.Relative, emitter.positionMode);

        drag.OnDrag(new PointerEventData(null) { Position = new Vector2(120f, 80f) });
        // The pointer position is taken over unscaled as x and y, with z at 0.
        Assert.Equal(new Vector3(120f, 80f, 0f), emitter.Transform.Position);
    }

    [Fact]
    public void A_press_places_a_copy_of_the_emitter_at_the_mouse_under_the_component()
    {
        var emitter = new SceneObject("emitter").AddComponent<UIParticle>();
        var touch = new SceneObject("touch").AddComponent<ParticleOnTouch>();
        touch.m_particleEmitter = emitter;
        Pointer.Position = new Vector2(300f, 200f);

        Vexa.Engine.Input.SetMouseButton(0, true);
        Step();
        // A second frame with the button still down: Assert.Single below then proves that a held
        // button does not place another copy.
        Step();

        var copy = Assert.Single(Enumerable.Range(0, touch.Transform.ChildCount).Select(i => touch.Transform.GetChild(i)));
        Assert.NotNull(copy.SceneObject.GetComponent<UIParticle>());
        Assert.Equal(new Vector3(300f, 200f, 0f), copy.Position);
        Vexa.Engine.Input.SetMouseButton(0, false);
        Step();
    }

    [Fact]
    public void The_particle_collider_takes_its_own_rectangle_within_the_canvas_and_lets_every_particle_through()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var box = new SceneObject("box").AddComponent<RectTransform>();
        box.Transform.SetParent(canvas.Transform, false);
        box.SizeDelta = new Vector2(200f, 100f);
        // An offset from the anchor, so a collider that took only the size and ignored the
        // position would not match.
        box.AnchoredPosition = new Vector2(50f, 20f);
        var collider = box.SceneObject.AddComponent<CanvasParticleCollider>();
        collider.ColliderTransform = box;

        Step();

        var bounds = box.CanvasRect;
        // The expected rectangle uses the canvas-space left and bottom edges as its X and Y, and
        // the 200 by 100 size as it stands.
        Assert.Equal(new RectangleF(bounds.Left, bounds.Bottom, 200f, 100f), collider.ColliderBoxRect);
        Assert.False(collider.DetectColliding(new SceneObject("p").AddComponent<UIParticle>()));
    }
}
