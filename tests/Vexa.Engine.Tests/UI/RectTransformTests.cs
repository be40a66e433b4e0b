using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RectTransformTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    public static TheoryData<float[], float[]> Layouts => new()
    {
        // anchorMin x, y, anchorMax x, y, sizeDelta x, y, anchoredPosition x, y, pivot x, y  →  canvas rectangle x, y, w, h
        { [0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 0.5f, 0.5f], [350, 275, 100, 50] },
        { [0, 0, 1, 1, 0, 0, 0, 0, 0.5f, 0.5f], [0, 0, 800, 600] },
        { [0, 0, 1, 1, -20, -40, 0, 0, 0.5f, 0.5f], [10, 20, 780, 560] },
        { [0, 1, 0, 1, 100, 50, 10, -10, 0, 1], [10, 540, 100, 50] },
        { [1, 0, 1, 0, 100, 50, -5, 5, 1, 0], [695, 5, 100, 50] },
        { [0, 0, 0.5f, 1, 0, -100, 0, 0, 0, 0.5f], [0, 50, 400, 500] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_size_and_pivot_place_a_rectangle_in_its_canvas(float[] layout, float[] expected)
    {
        var canvas = UiTree.Canvas();
        var rect = UiTree.Rect("r", canvas, new(layout[0], layout[1]), new(layout[2], layout[3]), new(layout[4], layout[5]), new(layout[6], layout[7]), new(layout[8], layout[9]));

        Assert.Equal(new RectangleF(expected[0], expected[1], expected[2], expected[3]), rect.CanvasRect);
        Assert.Equal(new RectangleF(-layout[8] * expected[2], -layout[9] * expected[3], expected[2], expected[3]), rect.Rect);
    }

    [Fact]
    public void A_child_is_laid_out_inside_its_parents_rectangle()
    {
        var canvas = UiTree.Canvas();
        var panel = UiTree.Rect("panel", canvas, new(0, 0), new(0, 0), new(200, 100), new(150, 100));
        var stretched = UiTree.Rect("fill", panel, new(0, 0), new(1, 1), new(-10, -10));
        var corner = UiTree.Rect("corner", stretched, new(1, 1), new(1, 1), new(20, 20), Vector2.Zero, new(1, 1));

        Assert.Equal(new RectangleF(50, 50, 200, 100), panel.CanvasRect);
        Assert.Equal(new RectangleF(55, 55, 190, 90), stretched.CanvasRect);
        Assert.Equal(new RectangleF(225, 125, 20, 20), corner.CanvasRect);
    }

    [Fact]
    public void The_canvas_scale_turns_canvas_units_into_screen_pixels()
    {
        var canvas = UiTree.Canvas(scaleFactor: 2f);
        var rect = UiTree.Rect("r", canvas, new(0, 0), new(0, 0), new(50, 20), new(25, 10));

        Assert.Equal(new Vector2(400, 300), canvas.Size);
        Assert.Equal(new RectangleF(0, 0, 400, 300), canvas.SceneObject.GetComponent<RectTransform>()!.CanvasRect);
        Assert.Equal(new RectangleF(0, 0, 50, 20), rect.CanvasRect);
        Assert.Equal(new RectangleF(0, 0, 100, 40), rect.ScreenRect);
    }

    [Fact]
    public void A_camera_canvas_covers_its_cameras_picture()
    {
        var canvas = UiTree.Canvas();
        var camera = new SceneObject("ui camera").AddComponent<Camera>();
        camera.PixelWidth = 400;
        camera.PixelHeight = 200;
        canvas.WorldCamera = camera;

        Assert.Equal(new Vector2(800, 600), canvas.Size);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        Assert.Equal(new Vector2(400, 200), canvas.Size);
        Assert.Same(camera, canvas.EventCamera);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_canvas_scale_must_be_a_positive_number(float scale)
    {
        var canvas = UiTree.Canvas();
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ScaleFactor = scale);
        Assert.Equal(1f, canvas.ScaleFactor);
    }

    [Fact]
    public void A_copied_tree_keeps_its_layout()
    {
        var canvas = UiTree.Canvas();
        var image = UiTree.ImageAt("icon", canvas, new(100, 100), new(40, 30));
        image.Color = new Color32(1, 2, 3, 4);
        image.RaycastTarget = false;

        var copy = SceneObject.Instantiate(image.SceneObject, canvas.Transform);

        Assert.Equal(image.RectTransform!.CanvasRect, copy.GetComponent<RectTransform>()!.CanvasRect);
        var copiedImage = copy.GetComponent<Image>()!;
        Assert.Equal(new Color32(1, 2, 3, 4), copiedImage.Color);
        Assert.False(copiedImage.RaycastTarget);
    }
}
