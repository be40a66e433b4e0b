using System.Numerics;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

public sealed class CameraManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_camera_registers_under_its_type_with_the_engine_camera_of_its_object()
    {
        var first = new SceneObject("UICamera");
        var engineCamera = first.AddComponent<Camera>();
        var uiCamera = first.AddComponent<UICamera>();

        Assert.Same(uiCamera, CameraManager.Instance.GetCamera(E_CameraType.UICam));
        Assert.Same(engineCamera, uiCamera.Camera);

        var second = new SceneObject("UICamera2").AddComponent<UICamera>();
        Assert.Same(second, CameraManager.Instance.GetCamera(E_CameraType.UICam));
        Assert.Null(second.Camera);
    }

    [Fact]
    public void A_type_nobody_registered_has_no_camera() =>
        Assert.Null(CameraManager.Instance.GetCamera(E_CameraType.SpecialDepthCam));

    [Fact]
    public void A_point_is_a_camera_point_only_inside_the_view_of_a_camera_of_that_type()
    {
        var eye = new SceneObject("WorldCamera");
        eye.AddComponent<Camera>();
        eye.AddComponent<WorldCamera>();

        Assert.True(CameraManager.Instance.IsCameraPoint(E_CameraType.VexaWorldCam, new Vector3(0f, 0f, 10f)));
        Assert.False(CameraManager.Instance.IsCameraPoint(E_CameraType.VexaWorldCam, new Vector3(0f, 0f, -10f)));
        Assert.False(CameraManager.Instance.IsCameraPoint(E_CameraType.SpecialDepthCam, new Vector3(0f, 0f, 10f)));

        SceneObject.DestroyImmediate(eye);
        Assert.False(CameraManager.Instance.IsCameraPoint(E_CameraType.VexaWorldCam, new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void Each_camera_event_gets_the_next_id()
    {
        int first = CameraManager.Instance.GetCameraEventID();

        Assert.Equal(first + 1, CameraManager.Instance.GetCameraEventID());
    }

    private sealed class WorldCamera : CameraBase
    {
        public override E_CameraType GetCameraType() => E_CameraType.VexaWorldCam;
    }
}
