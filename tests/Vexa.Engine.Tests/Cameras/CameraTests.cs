/*
 * Checks a camera's projection, rays, frustum test and clearing against values that can be worked
 * out by hand. The constructor sets up one camera at the origin looking along +z, with a 90°
 * field, a 200 by 100 picture and clip planes at 1 and 100, and the expected numbers depend on
 * those settings. Viewport points run from 0 to 1 across the picture and carry the depth in z,
 * while screen points are the same in pixels.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.Cameras;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public CameraTests()
    {
        var sceneObject = new SceneObject("camera");
        _camera = sceneObject.AddComponent<Camera>();
        _camera.FieldOfView = 90f;
        // Twice as wide as high, so the half width at any depth is twice the half height.
        _camera.PixelWidth = 200;
        _camera.PixelHeight = 100;
        _camera.NearClipPlane = 1f;
        _camera.FarClipPlane = 100f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares by distance with a small tolerance, because the trigonometry leaves rounding errors
    /// that an exact comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_points_map_to_the_viewport_and_screen()
    {
        // At depth 10 the half height is 10 (90° field) and the half width 20 (aspect 2).
        AssertNear(new Vector3(0.5f, 0.5f, 10), _camera.WorldToViewportPoint(new Vector3(0, 0, 10)));
        AssertNear(new Vector3(1f, 1f, 10), _camera.WorldToViewportPoint(new Vector3(20, 10, 10)));
        // At the left edge x is 0. For y, -5 is half of the half height below the centre: (-0.5 +
        // 1) / 2 = 0.25.
        AssertNear(new Vector3(0f, 0.25f, 10), _camera.WorldToViewportPoint(new Vector3(-20, -5, 10)));
        AssertNear(new Vector3(200, 100, 10), _camera.WorldToScreenPoint(new Vector3(20, 10, 10)));
    }

    [Fact]
    public void The_camera_transform_places_the_view()
    {
        _camera.Transform.Position = new Vector3(5, 0, 0);
        _camera.Transform.Rotation = EulerMath.ToQuaternion(new Vector3(0, 90, 0)); // looking along +x

        // From x = 5 looking along +x, the point at x = 15 lies 10 straight ahead, so it lands in
        // the centre at depth 10.
        Vector3 viewport = _camera.WorldToViewportPoint(new Vector3(15, 0, 0));

        AssertNear(new Vector3(0.5f, 0.5f, 10), viewport);
    }

    [Fact]
    public void Rays_through_viewport_points_come_back_to_them()
    {
        _camera.Transform.Position = new Vector3(1, 2, 3);
        _camera.Transform.Rotation = EulerMath.ToQuaternion(new Vector3(20, 30, 0));

        Ray ray = _camera.ViewportPointToRay(new Vector2(0.8f, 0.3f));
        // Any point in front on the ray should project back to where the ray began. The depth is
        // not compared, because 7 is measured along the slanted ray and not along the view
        // direction.
        Vector3 viewport = _camera.WorldToViewportPoint(ray.GetPoint(7));

        Assert.Equal(0.8f, viewport.X, 4);
        Assert.Equal(0.3f, viewport.Y, 4);
        // The same spot in pixels: 0.8 × 200 = 160 and 0.3 × 100 = 30.
        Ray screenRay = _camera.ScreenPointToRay(new Vector2(160, 30));
        AssertNear(ray.Direction, screenRay.Direction);
    }

    /// <summary>
    /// Points on a plane count as inside, as the corner and the far plane at 100 show. At depth 10
    /// the half width is 20, so 20.01 is just outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(20, 10, 10, true)]     // on the corner planes
    [InlineData(20.01f, 0, 10, false)]
    [InlineData(0, 0, 0.5f, false)]    // nearer than the near plane
    [InlineData(0, 0, 100, true)]
    [InlineData(0, 0, 100.1f, false)]
    [InlineData(0, 0, -10, false)]     // behind
    public void Frustum_test_uses_all_six_planes(float x, float y, float z, bool inside)
    {
        Assert.Equal(inside, _camera.IsInsideFrustum(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(CameraClearFlags.SolidColor, false)]
    [InlineData(CameraClearFlags.Nothing, true)]
    public void A_render_clears_the_target_unless_the_camera_clears_nothing(CameraClearFlags flags, bool keeps)
    {
        var earlier = new Color32(200, 10, 10, 255);
        var target = new RenderTexture(4, 4, 24);
        // One colour and one depth value are marked beforehand, so a clear shows as their loss. A
        // cleared depth is 1.
        target.Surface.SetPixel(1, 1, earlier);
        target.DepthValues[5] = 0.25f;
        _camera.TargetTexture = target;
        _camera.ClearFlags = flags;

        _camera.Render();

        Assert.Equal(keeps ? earlier : _camera.BackgroundColor, target.Surface.GetPixel(1, 1));
        Assert.Equal(keeps ? 0.25f : 1f, target.DepthValues[5]);
    }
}
