using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// A headless world with the world camera (engine camera, rig brain and <see cref="GameCamera"/> under a parent
/// root) and the player camera made from its template, following a target; map change done and rotation allowed.
/// </summary>
internal sealed class WorldCameraBed : IDisposable
{
    private readonly bool _wasEmulator = GameConfig.isEmulator;

    public WorldCameraBed()
    {
        Host = new HeadlessHost();
        // The camera service asks the resource service for the player camera, which this bed hands over itself:
        // the request stays queued, so it goes to a resource service of the bed's own.
        Singletons.Forget<ResourceFormalManager>();
        CameraManager.Instance.Init();
        var root = new SceneObject("CameraRoot");
        var cameraObject = new SceneObject("WorldCamera") { Tag = Vexa.Engine.Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, keepWorld: false);
        cameraObject.AddComponent<Vexa.Engine.Camera>();
        cameraObject.AddComponent<RigBrain>();
        World = cameraObject.AddComponent<GameCamera>();
        Cameras.OnVirtualCameraLoaded(new Template("properties/virtualcamera/playercamera", new TemplateNode
        {
            Name = "PlayerCamera",
            Components = [TemplateComponent.Of(nameof(RigCamera)), TemplateComponent.Of(nameof(RigFramingBody))],
        }));
        Target = new SceneObject("player").Transform;
        Cameras.SwitchCamera(E_CameraType.VexaWorldCam);
        Cameras.SetPlayerFlowTarget(Target);
        // The player camera stands at a pitch of 30 degrees, facing north.
        Cameras.SetPlayerCameraAngle(new Vector3(30f, 0f, 0f));
        Cameras.targetX = 0f;
        Cameras.targetY = 30f;
        Cameras.CloseCameraRotate();
        var game = GameManager.Instance;
        game.M_ChanageMapIsSuccess = true;
        game.M_UserMainDataNotifyIsSuccess = true;
        game.SetCfgRotateCameraState(true);
        game.SettingIsCanRotateCamera = true;
        InputManager.Instance.Conditions = InputConditions.Default;
        GameConfig.isEmulator = true;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public GameCamera World { get; }

    public Transform Target { get; }

    public CameraManager Cameras => CameraManager.Instance;

    public RigCamera PlayerCamera => Cameras.VirtualCamera!;

    /// <summary>One frame of the desktop mouse at a point with the left button held or not, read by the input service.</summary>
    public void Mouse(float x, float y, bool held)
    {
        Pointer.Position = new Vector2(x, y);
        Vexa.Engine.Input.SetMouseButton(0, held);
        Host.Step(HeadlessHost.DefaultFrameSeconds);
        InputManager.Instance.OnUpdate();
    }

    public void Dispose()
    {
        GameConfig.isEmulator = _wasEmulator;
        var game = GameManager.Instance;
        game.M_ChanageMapIsSuccess = false;
        game.M_UserMainDataNotifyIsSuccess = false;
        InputManager.Instance.isDown = false;
        CameraManager.Instance.Release();
        // The player camera goes with this bed's scene; later beds must not find it.
        CameraManager.Instance.VirtualCamera = null;
        Singletons.Forget<ResourceFormalManager>();
        Host.Dispose();
    }
}
