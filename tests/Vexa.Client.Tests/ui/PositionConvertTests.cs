/*
 * Checks PositionConvert's mappings between world points, screen pixels and canvas units, in both
 * directions where a way back exists. Some conversions take their camera or canvas as an argument,
 * others use the static Canvas property or find the battle camera and the UI canvas in the scene.
 * Each test therefore builds just the objects its conversion looks for. The screen is fixed at
 * 1280 × 720 during a test, and the static state is put back afterwards.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI;

/// <summary>Points between the world, a 1280 × 720 screen and the UI canvas.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PositionConvertTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the size from before the
    /// test for Dispose to restore.
    /// </summary>
    private readonly (int Width, int Height) _screen = (Screen.Width, Screen.Height);

    public PositionConvertTests() => (Screen.Width, Screen.Height) = (1280, 720);

    public void Dispose()
    {
        // The property is static; left set, it would point later tests at a canvas of this test.
        PositionConvert.Canvas = null;
        (Screen.Width, Screen.Height) = _screen;
        _host.Dispose();
    }

    private static Camera WorldCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>
    /// Screen position = screen centre + canvas offset × scale: at scale 2, (320, 180) gives (640 +
    /// 640, 360 + 360) = (1280, 720), the far corner.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 640f, 360f)]
    [InlineData(1f, 320f, -180f, 960f, 180f)]
    [InlineData(2f, 320f, 180f, 1280f, 720f)]
    public void A_canvas_point_from_the_centre_maps_onto_the_screen(float scale, float x, float y, float screenX, float screenY)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<RectTransform>();
        canvas.ScaleFactor = scale;

        Assert.Equal(new Vector3(screenX, screenY, 0), PositionConvert.UIPostoScreenPos(canvas, new Vector2(x, y)));
    }

    [Fact]
    public void A_screen_point_goes_back_into_the_world_at_its_depth()
    {
        var camera = WorldCamera();
        var world = new Vector3(1.5f, -2f, 5f);

        Vector2 screen = PositionConvert.WorldPointToScreenPoint(camera, world);
        // The depth is the distance from the camera, not the world z: the camera stands at z = -10
        // and the point at 5, hence 15.
        Vector3 back = PositionConvert.ScreenPointToWorldPoint(camera, screen, 15f);

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    // The battle camera (the world camera of the camera service) decides, not the camera tagged main, which here
    // looks the other way; the canvas is the UI camera's "Canvas" child, as the game's UI roots hold it.
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f)]
    [InlineData(2f, 1f, 0f, 124.7f, 62.4f)]
    [InlineData(0f, 0f, -20f, 100000f, 100000f)]
    [InlineData(100f, 0f, 10f, 100000f, 100000f)]
    public void A_world_point_lands_on_the_ui_canvas_where_the_battle_camera_sees_it_or_far_off_it(float x, float y, float z, float canvasX, float canvasY)
    {
        // Placed like the battle camera but turned round, so it would see the point at z = -20
        // that the battle camera has behind it. The far-away result proves which camera is used.
        WorldCamera().Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var battle = new SceneObject("WorldCamera");
        battle.AddComponent<Camera>();
        battle.AddComponent<GameCamera>();
        battle.Transform.Position = new Vector3(0, 0, -10);
        var uiCamera = new SceneObject("UICamera");
        uiCamera.AddComponent<Camera>();
        uiCamera.AddComponent<UICamera>();
        var canvas = new SceneObject("Canvas");
        // PositionConvert.Canvas is not set here, so the conversion has to find the canvas through
        // the UI camera.
        canvas.Transform.SetParent(uiCamera.Transform);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();

        var point = PositionConvert.ConvertWorldToCanvasPosition(new Vector3(x, y, z));

        // The point (2, 1, 0) is 10 in front of the camera. With a 60 degree view, y is 1 / (10 ×
        // tan 30°) × 360 = 62.4 and x is twice that. Points behind the camera or outside its view
        // give FarAway instead.
        Assert.Equal(canvasX, point.X, 1);
        Assert.Equal(canvasY, point.Y, 1);
        Assert.Equal(new Vector2(100000, 100000), PositionConvert.FarAway);
    }

    [Fact]
    public void A_screen_point_is_read_in_the_ui_canvas_that_was_set()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var rect = canvas.SceneObject.AddComponent<RectTransform>();
        PositionConvert.Canvas = canvas;

        Vector2 local = PositionConvert.ScreenPointToLocalPointInRectangle(new Vector2(1280, 720));

        // The upper-right screen corner maps to the rectangle's largest x and y. Since y grows
        // upwards, the value called Bottom is the upper edge here.
        Assert.Equal(new Vector2(rect.Rect.Right, rect.Rect.Bottom), local);
    }

    // A rectangle anchored to the canvas's lower-left corner, its pivot there too, at (x, y) canvas units.
    [Theory]
    [InlineData(1f, 100f, 50f, 100f, 50f)]
    [InlineData(2f, 100f, 50f, 200f, 100f)]
    [InlineData(0.5f, 640f, 360f, 320f, 180f)]
    [InlineData(1.5f, 0f, 0f, 0f, 0f)]
    public void A_ui_point_and_its_screen_point_convert_into_each_other_through_the_canvas_scale(float scale, float x, float y, float screenX, float screenY)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<RectTransform>();
        canvas.ScaleFactor = scale;
        PositionConvert.Canvas = canvas;
        var element = new SceneObject("Element");
        element.Transform.SetParent(canvas.Transform);
        var rect = element.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(40, 40), new Vector2(x, y));
        // The pivot is the lower-left corner, so the translation of the element's own origin is
        // that corner in canvas space.
        var uiPoint = new Vector3(rect.LocalToCanvas.Translation, 0f);

        Vector2 screen = PositionConvert.UIPointToScreenPoint(null, uiPoint);
        // Feeding the result back must give the starting point exactly, so the scale is multiplied
        // in one way and divided out the other: at scale 2, 100 becomes 200 and then 100 again.
        Vector3 back = PositionConvert.ScreenPointToUIPoint(null, rect, screen);

        Assert.Equal(new Vector2(screenX, screenY), screen);
        Assert.Equal(uiPoint, back);
        // The screen point found lies on the element's corner as the pointer sees it.
        Assert.True(rect.ContainsScreenPoint(screen + new Vector2(0.5f, 0.5f)));
        // Testing half a pixel to either side avoids asking about the edge itself. Even at scale
        // 0.5 the 40-unit element is 20 pixels wide, so the inner probe stays within it.
        Assert.False(rect.ContainsScreenPoint(screen - new Vector2(0.5f, 0.5f)));
    }
}
