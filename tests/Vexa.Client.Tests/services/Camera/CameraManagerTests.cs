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
}
