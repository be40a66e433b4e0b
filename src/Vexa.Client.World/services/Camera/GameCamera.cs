using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>
/// The world camera. Its object carries the rig brain that the player camera drives; it sits under a parent root
/// that can be moved as a whole. It culls by occlusion and streams its textures in before it shows. It shows an
/// off-screen arrow towards the unit whose boss panel is open. The camera effect requests routed to it are accepted
/// and take no action.
/// </summary>
[TemplateComponent]
public sealed class GameCamera : CameraBase
{
    public const string flagKey = "[GameCamera]";
    public const float SEC_PER_FRAME = 1f / 30f;

    /// <summary>The entity the game camera follows: the main player, set by the world game's start.</summary>
    public static ulong FocusEntityId { get; set; }

    /// <summary>Where the unit of the open boss panel is; none until the battle service answers.</summary>
    public static IBossPanelTarget? BossPanel { get; set; }

    public Transform? M_myParentRoot;
    public GameCameraFeel? gameCameraFeel;

    /// <summary>The texture streaming of the world view.</summary>
    public StreamingController? sc;

    /// <summary>The cell occlusion of the world view, whose neighbour radius follows the quality.</summary>
    public OcclusionCullingCamera? perfectCullingCamera;
    public Vector3 CurCameraPos;
    public Vector3 _v3lpos;
    public Tween? CameraTrLerp;
    public Vector3 m_targetPreDis;
    public bool m_targetIsShow;
    public int count;
    public float i = 0.1f;
    public bool isShake;

    private Vector3 _lerpTarget;

    /// <summary>The rig brain on the camera's object, which the player camera drives.</summary>
    public RigBrain? M_CameraBrain { get; private set; }

    public override E_CameraType GetCameraType() => E_CameraType.VexaWorldCam;

    public override void OnAwake()
    {
        M_myParentRoot ??= Transform.Parent;
        SetCameraHeight(10f);
        EnsureCameraFeel();
        sc = SceneObject.GetComponent<StreamingController>();
        perfectCullingCamera = SceneObject.GetComponent<OcclusionCullingCamera>();
        GlobalEvent.OnCameraAwake.Invoke(E_CameraType.VexaWorldCam);
        if (perfectCullingCamera is not null)
        {
            perfectCullingCamera.NeighborCellIncludeRadius = GameConfig.QualityForCameraClipNeighbor;
        }

        // The world view streams its textures in for a second at most before it shows.
        sc?.SetPreloading(1f, true);
        if (Camera is { } camera)
        {
            camera.AllowDynamicResolution = GameConfig.AllowDynamicResolution;
        }

        DefCullingMask = Camera?.CullingMask ?? 0;
        M_CameraBrain = SceneObject.GetComponent<RigBrain>();
        if (M_CameraBrain is not null)
        {
            M_CameraBrain.CameraCut += CameraCutEvent;
        }
    }

    /// <summary>Places the camera h above its parent root and far enough behind it to look at the root at its own pitch.</summary>
    public void SetCameraHeight(float height)
    {
        float pitch = Transform.EulerAngles.X;
        _v3lpos = new Vector3(0f, height, -MathF.Abs(MathF.Tan((90f - pitch) * MathF.PI / 180f) * height));
        Transform.LocalPosition = _v3lpos;
    }

    /// <summary>Takes the marker on the parent root, adding it when missing.</summary>
    public void EnsureCameraFeel()
    {
        if (M_myParentRoot is { } root)
        {
            gameCameraFeel = root.SceneObject.GetComponent<GameCameraFeel>() ?? root.SceneObject.AddComponent<GameCameraFeel>();
        }
    }

    /// <summary>Whether a point's screen projection lies on screen and in front of the camera.</summary>
    public bool CheckIsInCameraPos(Vector3 point)
    {
        if (Camera is not { } camera)
        {
            return false;
        }

        Vector3 s = camera.WorldToScreenPoint(point);
        return s.X > 0f && s.Y > 0f && s.X < Screen.Width && s.Y < Screen.Height && s.Z > 0f;
    }

    /// <summary>Moves the parent root to a target, at once or over one logic frame.</summary>
    public void SetCameraPos(Vector3 target, bool isLerp)
    {
        if (M_myParentRoot is not { } root)
        {
            return;
        }

        if (!isLerp)
        {
            root.Position = target;
            return;
        }

        if (CameraTrLerp is { IsPlaying: true } running)
        {
            running.Kill();
            root.Position = _lerpTarget;
        }

        Vector3 start = root.Position;
        _lerpTarget = target;
        CameraTrLerp = Tween.Float(0f, 1f, SEC_PER_FRAME, t => root.Position = Vector3.Lerp(start, target, t)).SetEase(Ease.Linear);
    }

    /// <summary>Logs a cut of the brain.</summary>
    public void CameraCutEvent(RigBrain brain) => SGF.Debuger.Internal_Log(flagKey + " camera cut: " + brain.SceneObject.Name);

    /// <summary>A developer test of camera effects: every third call adds 0.1 to the shake amplitude.</summary>
    public void TestCamera()
    {
        count++;
        if (count % 3 == 0)
        {
            i += 0.1f;
        }

        var request = new CameraFxParam();
        if (isShake)
        {
            SGF.Debuger.Log(string.Format("{0} i {1}  ", flagKey, i));
            request.InitCameraShakeParam(0.5f, i, 10f, 0.6f, 0f, 0f);
        }
        else
        {
            request.InitCameraZoomParam(0.5f, 30f, 5f);
        }

        DoCameraAction([request], 0);
    }

    public void TestStopCameraEffect() => StopCameraAction(isShake ? CameraEvent.ShakeCam : CameraEvent.CameraZoom, 0);

    public override void DoCameraAction(List<CameraFxParam> cameraFxParams, int eventId)
    {
    }

    public override void StopCameraAction(CameraEvent cameraEvent, int eventId)
    {
    }

    // A moved view moves every HUD anchor on screen.
    protected override void OnUpdate()
    {
        Vector3 position = Transform.Position;
        if (Vector3.Distance(position, CurCameraPos) > 0.001f)
        {
            WorldItemChecker.Instance.UpdatePendGroupsPos();
        }

        CurCameraPos = position;
    }

    protected override void OnLateUpdate() => UpdateBossArrow();

    protected override void OnDestroy()
    {
        if (M_CameraBrain is not null)
        {
            M_CameraBrain.CameraCut -= CameraCutEvent;
        }
    }

    private void UpdateBossArrow()
    {
        if (Camera is { } camera && BossPanel is { } panel && panel.TryGetBossPanelTarget(out var bossPosition))
        {
            Vector3 s = camera.WorldToScreenPoint(bossPosition);
            if (Vector3.Distance(s, m_targetPreDis) < 1f)
            {
                return;
            }

            m_targetPreDis = s;
            bool onScreen = s.X > 0f && s.Y > 0f && s.X < Screen.Width && s.Y < Screen.Height && s.Z > 0f;
            if (!onScreen)
            {
                if (!m_targetIsShow)
                {
                    m_targetIsShow = true;
                    GlobalEvent.onTargetArrowShow.Invoke(true);
                }

                GlobalEvent.onTargetArrowPos.Invoke(s.Z < 0f ? -s : s);
                return;
            }
        }

        if (m_targetIsShow)
        {
            m_targetIsShow = false;
            GlobalEvent.onTargetArrowShow.Invoke(false);
        }
    }
}
