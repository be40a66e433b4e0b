/*
 * Checks two kinds of pointer helper: those that turn the pointer position into canvas units, and
 * those that find which listed object lies under it. The constructor builds the tree the helpers
 * search: a UI camera, its canvas, the UI root and the window root with a raycaster. Tests place
 * windows in canvas units but set the pointer in screen pixels, which are twice as many. If the
 * canvas or the window root is missing, the helpers throw.
 */
using System.Numerics;
using SGF.Utlis;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Utlis;

/// <summary>The pointer helpers over a UI laid out on an 800 × 600 screen.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CommonFunctionPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly SceneObject _windowRoot;

    public CommonFunctionPointerTests()
    {
        // The screen size is static and the canvas takes its size from it, so it is set before the
        // tree is built.
        Screen.Width = 800;
        Screen.Height = 600;

        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<UICamera>();
        var canvasObject = new SceneObject("Canvas");
        // The canvas is looked up as the UI camera's child by its name, so both this parent and
        // the name "Canvas" matter.
        canvasObject.Transform.SetParent(cameraObject.Transform);
        canvasObject.AddComponent<RectTransform>();
        _canvas = canvasObject.AddComponent<Canvas>();
        _canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        _canvas.WorldCamera = camera;
        _canvas.ScaleFactor = 2f; // 400 × 300 canvas units

        var uiRoot = new SceneObject("UIRoot");
        uiRoot.Transform.SetParent(canvasObject.Transform);
        uiRoot.AddComponent<UIRoot>();
        Stretch(uiRoot.AddComponent<RectTransform>());
        // The pointer tests look for this object by its name and only consider what lies below it.
        _windowRoot = new SceneObject(UIRoot.uniWindowDef);
        _windowRoot.Transform.SetParent(uiRoot.Transform);
        Stretch(_windowRoot.AddComponent<RectTransform>());
        _windowRoot.AddComponent<GraphicRaycaster>();
    }

    public void Dispose()
    {
        // Screen is static, so the 800 × 600 size would otherwise carry over into the next test.
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    /// <summary>
    /// Anchors at opposite corners with no extra size make the rectangle fill its parent, so window
    /// coordinates below it match canvas coordinates.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>An image of the given canvas-unit rectangle (from the canvas's lower-left corner) under <paramref name="parent"/>.</summary>
    private static SceneObject Window(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var window = new SceneObject(name);
        window.Transform.SetParent(parent.Transform);
        var rect = window.AddComponent<RectTransform>();
        // With both anchors and the pivot at the lower-left, the anchored position is simply the
        // offset of the window's corner from the parent's corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        window.AddComponent<Image>();
        return window;
    }

    /// <summary>
    /// Canvas units are the distance from the screen centre divided by the scale: pointer (500,
    /// 200) gives ((500 - 400) / 2, (200 - 300) / 2) = (50, -50).
    /// </summary>
    [Theory]
    [InlineData(400, 300, 0, 0)]
    [InlineData(0, 0, -200, -150)]
    [InlineData(800, 600, 200, 150)]
    [InlineData(500, 200, 50, -50)]
    public void Both_canvas_conversions_put_the_pointer_relative_to_the_canvas_centre(float x, float y, float canvasX, float canvasY)
    {
        Pointer.Position = new Vector2(x, y);

        Assert.Equal(new Vector3(canvasX, canvasY, 0), CommonFunction.ScreenPointToCanvas());
        Assert.Equal(new Vector3(canvasX, canvasY, 0), CommonFunction.ScreenPointToCanvas2());
    }

    [Fact]
    public void The_two_conversions_differ_when_the_ui_camera_does_not_fill_the_screen()
    {
        var camera = _canvas.WorldCamera!;
        camera.PixelWidth = 400;
        camera.PixelHeight = 300; // the canvas now spans 200 × 150 units over the camera's 400 × 300 pixels
        Pointer.Position = new Vector2(400, 300);

        // The first conversion measures from the centre of the camera's pixels: (400 - 200) / 2 =
        // 100 and (300 - 150) / 2 = 75. The second measures from the screen centre, which is
        // exactly where the pointer is.
        Assert.Equal(new Vector3(100, 75, 0), CommonFunction.ScreenPointToCanvas());
        Assert.Equal(Vector3.Zero, CommonFunction.ScreenPointToCanvas2());
    }

    [Fact]
    public void The_canvas_is_the_ui_cameras_child_named_Canvas()
    {
        Assert.Same(_canvas, UIManager.Instance.M_Canvas);
    }

    [Fact]
    public void Without_a_ui_canvas_the_conversions_report_an_error()
    {
        // Setup has already built the canvas, so it is destroyed here to reach the failing case.
        // Callers get an exception, not a zero position.
        SceneObject.DestroyImmediate(_canvas.SceneObject);

        Assert.Null(UIManager.Instance.M_Canvas);
        Assert.Throws<InvalidOperationException>(() => CommonFunction.ScreenPointToCanvas());
        Assert.Throws<InvalidOperationException>(() => CommonFunction.ScreenPointToCanvas2());
    }

    [Fact]
    public void The_topmost_listed_object_under_the_pointer_wins()
    {
        var back = Window("back", _windowRoot, 0, 0, 200, 200);
        var front = Window("front", _windowRoot, 100, 100, 200, 200);
        var elsewhere = Window("elsewhere", _windowRoot, 350, 0, 50, 50);
        Pointer.Position = new Vector2(300, 300); // canvas point (150, 150): under both

        // Both windows contain the point, and the later sibling, front, is drawn on top. The first
        // helper returns the index in the list, the second the object itself.
        Assert.Equal(1, CommonFunction.PointerOverSceneObject([back, front, elsewhere]));
        Assert.Same(front, CommonFunction.PointerOverSceneObject2([back, front, elsewhere]));
        // Front still covers back here but is not listed, so it is passed over and does not block
        // the hit.
        Assert.Equal(1, CommonFunction.PointerOverSceneObject([elsewhere, back]));
        Assert.Same(back, CommonFunction.PointerOverSceneObject2([elsewhere, back]));
    }

    [Fact]
    public void An_object_listed_twice_answers_its_first_index()
    {
        var window = Window("window", _windowRoot, 0, 0, 100, 100);
        Pointer.Position = new Vector2(20, 20);

        // Null entries are allowed and keep their place, so the window's first index is 1 and not
        // 0.
        Assert.Equal(1, CommonFunction.PointerOverSceneObject([null, window, window]));
    }

    [Fact]
    public void Nothing_listed_under_the_pointer_gives_minus_one_and_null()
    {
        var window = Window("window", _windowRoot, 0, 0, 100, 100);
        var other = Window("other", _windowRoot, 300, 200, 50, 50);
        Pointer.Position = new Vector2(20, 20);

        Assert.Equal(-1, CommonFunction.PointerOverSceneObject([]));
        // The window at canvas point (10, 10) is hit but not listed, which counts as no hit.
        Assert.Equal(-1, CommonFunction.PointerOverSceneObject([other]));
        Assert.Null(CommonFunction.PointerOverSceneObject2([other]));

        // Canvas point (395, 5) lies outside both rectangles, so listing them does not help.
        Pointer.Position = new Vector2(790, 10);
        Assert.Equal(-1, CommonFunction.PointerOverSceneObject([window, other]));
    }

    [Fact]
    public void Only_the_window_layer_is_tested()
    {
        var page = new SceneObject("PageRoot");
        // Makes the page a sibling of the window root, so its content lies outside the branch that
        // is searched.
        page.Transform.SetParent(_windowRoot.Transform.Parent);
        page.AddComponent<RectTransform>();
        var pageWindow = Window("page", page, 0, 0, 400, 300);
        Pointer.Position = new Vector2(20, 20);

        Assert.Equal(-1, CommonFunction.PointerOverSceneObject([pageWindow]));
    }

    [Fact]
    public void Without_the_window_root_the_pointer_test_reports_an_error()
    {
        var window = Window("window", _windowRoot, 0, 0, 100, 100);
        // The listed window goes with its parent; the missing root is reported as an error rather
        // than as -1.
        SceneObject.DestroyImmediate(_windowRoot);

        Assert.Throws<InvalidOperationException>(() => CommonFunction.PointerOverSceneObject([window]));
    }
}
