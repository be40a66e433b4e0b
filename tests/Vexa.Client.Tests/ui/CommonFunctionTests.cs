/*
 * Checks two visibility tests for a world point against one camera at the origin. The 2D test
 * looks only at the viewport position, from 0 up to but not including 1, and ignores depth. The 3D
 * test uses the whole frustum with its near and far limits. Both answer false without a camera.
 */
using System.Numerics;
using SGF.Utlis;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Utlis;

[Collection(SharedStateCollection.Name)]
public sealed class CommonFunctionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public CommonFunctionTests()
    {
        _camera = new SceneObject("camera").AddComponent<Camera>();
        // With 90 degrees and a square image the view is as wide to each side as it is deep, so at
        // depth 10 the edges lie at exactly -10 and 10.
        _camera.FieldOfView = 90f;
        _camera.PixelWidth = 100;
        _camera.PixelHeight = 100;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(10, 0, 10, false)]    // exactly on the right edge (x = 1)
    [InlineData(-10, 0, 10, true)]    // the left edge (x = 0) counts
    [InlineData(0, 10, 10, false)]    // the top edge
    [InlineData(0, -10, 10, true)]
    [InlineData(0, 0, 2000, true)]    // depth is not tested, far beyond the far plane
    public void Is2DPointInsideCameraView_excludes_right_and_top_edges(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, CommonFunction.Is2DPointInsideCameraView(_camera, new Vector3(x, y, z)));
    }

    /// <summary>
    /// Unlike in the 2D test, the point on the right edge counts as inside, while points too near,
    /// too far or behind the camera do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(10, 0, 10, true)]
    [InlineData(0, 0, 2000, false)]
    [InlineData(0, 0, 0.1f, false)]
    [InlineData(0, 0, -10, false)]
    public void Is3DPointInsideCameraView_tests_the_frustum(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, CommonFunction.Is3DPointInsideCameraView(_camera, new Vector3(x, y, z)));
    }

    [Fact]
    public void Without_a_camera_nothing_is_in_view()
    {
        Assert.False(CommonFunction.Is2DPointInsideCameraView(null, Vector3.Zero));
        Assert.False(CommonFunction.Is3DPointInsideCameraView(null, Vector3.Zero));
    }
}
