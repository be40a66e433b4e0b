/*
 * Checks how screen points become a rectangle's own coordinates, measured from its pivot in canvas
 * units. The constructor starts a headless host and fixes the static screen size that the expected
 * numbers rest on, and Dispose sets another size for later tests. UiTree builds the canvas and
 * child rectangle that the tests convert against.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.UI;

public sealed class RectTransformUtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RectTransformUtilityTests()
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

    /// <summary>
    /// On the 800 by 600 screen, (100, 50) at scale 2 gives (100 - 400) / 2 = -150 and (50 - 300) /
    /// 2 = -125.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 1, 0, 0)]
    [InlineData(0, 0, 1, -400, -300)]
    [InlineData(400, 300, 2, 0, 0)]
    [InlineData(100, 50, 2, -150, -125)]
    public void Screen_points_convert_to_the_canvas_rectangles_own_coordinates(float x, float y, float scale, float localX, float localY)
    {
        var canvas = UiTree.Canvas(scale);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.SceneObject.GetComponent<RectTransform>()!, new Vector2(x, y), null, out Vector2 local));
        Assert.Equal(new Vector2(localX, localY), local);
    }

    [Fact]
    public void A_point_converts_relative_to_a_childs_pivot()
    {
        var canvas = UiTree.Canvas();
        // Zero anchors and a zero pivot put the pivot at (100, 100), so (130, 90) lies 30 right of
        // it and 10 below.
        var rect = UiTree.Rect("r", canvas, Vector2.Zero, Vector2.Zero, new(100, 100), new(100, 100), Vector2.Zero);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(130, 90), null, out Vector2 local));
        Assert.Equal(new Vector2(30, -10), local);
    }

    [Fact]
    public void A_camera_canvas_converts_through_its_own_camera_only()
    {
        var canvas = UiTree.Canvas();
        var camera = new SceneObject("ui camera").AddComponent<Camera>();
        // The middle is now (200, 100), not the screen's (400, 300), so a zero result shows that
        // the camera's size counts.
        camera.PixelWidth = 400;
        camera.PixelHeight = 200;
        canvas.WorldCamera = camera;
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var rect = canvas.SceneObject.GetComponent<RectTransform>()!;

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(200, 100), camera, out Vector2 local));
        Assert.Equal(Vector2.Zero, local);
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(200, 100), null, out local));
        Assert.Equal(Vector2.Zero, local);
    }

    [Fact]
    public void A_rectangle_under_no_canvas_does_not_convert()
    {
        var rect = new SceneObject("loose").AddComponent<RectTransform>();
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(5, 5), null, out _));
    }
}
