using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

/// <summary>The mouse-wheel zoom of a test scene's virtual camera.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GMGameCameraScaleTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        Input.SetMouseButton(2, false);
        _host.Step(Frame);
        _host.Dispose();
    }

    [Fact]
    public void With_its_creation_values_the_wheel_moves_only_the_distance_between_3_and_14()
    {
        var camera = new SceneObject("Virtual").AddComponent<RigCamera>();
        var body = camera.SceneObject.AddComponent<RigFramingBody>();
        var zoom = new SceneObject("Zoom").AddComponent<GMGameCameraScale>();
        (zoom.VirtualCamera, zoom.IsUseMouseScale) = (camera, true);
        _host.Step(Frame);
        Assert.Equal((10f, 14f, new Vector3(0f, 1.01f, 0f)), (body.CameraDistance, body.MaximumDistance, zoom.PlayerDefaultOffsetPos));

        Input.SetMouseButton(2, true);
        var seen = new List<(float Distance, Vector3 Pitch)>();
        foreach (float notches in new[] { 30f, 100f, -50f, -300f })
        {
            Input.SetScroll(notches);
            _host.Step(Frame);
            seen.Add((zoom.CurDistance, camera.Transform.LocalEulerAngles));
        }

        Assert.Equal([(7f, Vector3.Zero), (3f, Vector3.Zero), (8f, Vector3.Zero), (14f, Vector3.Zero)], seen);
        Assert.Equal(14f, body.CameraDistance);
    }
}
