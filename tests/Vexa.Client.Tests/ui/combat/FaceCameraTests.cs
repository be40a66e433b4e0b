/*
 * Checks that a panel with FaceCamera takes the direction of the game camera within the same
 * frame, and keeps its own rotation when there is no camera. The camera is held by the shared
 * GameManager, so it is saved first and put back in Dispose.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class FaceCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject? _camera = GameManager.Instance.M_GameCamera;

    public void Dispose()
    {
        GameManager.Instance.M_GameCamera = _camera;
        _host.Dispose();
    }

    [Fact]
    public void The_panel_looks_the_way_the_camera_looks_in_the_same_frame_the_camera_turns()
    {
        var camera = new SceneObject("GameCamera");
        camera.Transform.EulerAngles = new Vector3(30f, 120f, 0f);
        camera.AddComponent<CameraTurner>();
        GameManager.Instance.M_GameCamera = camera;
        var panel = new SceneObject("HeadPanel").AddComponent<FaceCamera>();

        // A single frame turns the camera from 120 to 130 degrees. A panel that copied it before
        // that turn would be 10 degrees off.
        _host.RunFrames(1);

        Assert.InRange(Vector3.Distance(new Vector3(30f, 130f, 0f), camera.Transform.EulerAngles), 0f, 1e-3f);
        Assert.InRange(Vector3.Distance(camera.Transform.Forward, panel.Transform.Forward), 0f, 1e-4f);
    }

    [Fact]
    public void Without_a_game_camera_the_panel_keeps_its_turn()
    {
        GameManager.Instance.M_GameCamera = null;
        var panel = new SceneObject("HeadPanel").AddComponent<FaceCamera>();
        // A turn other than zero, so that a reset of the rotation would be noticed.
        panel.Transform.EulerAngles = new Vector3(0f, 45f, 0f);

        _host.RunFrames(1);

        Assert.InRange(Vector3.Distance(new Vector3(0f, 45f, 0f), panel.Transform.EulerAngles), 0f, 1e-3f);
    }

    // Turns the camera in the frame's regular work, before the late step.
    private sealed class CameraTurner : Component
    {
        protected override void OnUpdate() => Transform.EulerAngles += new Vector3(0f, 10f, 0f);
    }
}
