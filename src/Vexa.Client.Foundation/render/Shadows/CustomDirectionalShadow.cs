/*
 * Keeps one directional light's record in the shared shadow manager current. _DoInit registers the
 * light, picks the camera to follow and pushes sizes, matrices, biases and layers. The static
 * matrices are computed there and nowhere else, whereas OnUpdate moves the dynamic centre and
 * pushes the dynamic matrices again. SetRendererCenter redirects the dynamic square to another
 * target for a while, and ResetRendererCenter puts the saved settings back. _inited gates the
 * updates and camera changes, and disabling clears it.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The shadow of a directional light, in two maps: a static square of <see cref="ShadowDistance"/> around the light
/// object, rendered on request, and a dynamic square of <see cref="DynamicShadowDistance"/> whose centre follows the
/// camera every frame.
/// </summary>
[TemplateComponent]
public sealed class CustomDirectionalShadow : CustomShadowBase
{
    private const string ShadowObjectWarning = "没有主相机";

    public enum DynamicCenterMode
    {
        Constant = 0,
        CameraRelated = 1,
    }

    public CustomShadowMgr.ShadowType m_StaticShadowType = CustomShadowMgr.ShadowType.SSM;
    public float ShadowDistance = 20f;
    public float DynamicShadowDistance = 35f;
    public float DynamicCenterLength = 20f;
    public float DepthBias_Depth = 1.5f;
    public float DepthBias_Normal = -0.02f;
    public float m_CharaLightXAxisOffset;
    public float DepthBias_Depth_Dynamic = 3f;
    public float DepthBias_Normal_Dynamic = 0.75f;
    public int m_ESMConst = 80;
    public float m_ESMBlurDelta = 0.035f;
    public bool m_AllowPlayingDebug;
    public Transform? _MainCameraTransform;
    public DynamicCenterMode m_DynamicCenterMode = DynamicCenterMode.Constant;
    /// <summary>
    /// The backup fields hold a single set of values, written by SetRendererCenter and read back by
    /// ResetRendererCenter.
    /// </summary>
    public float m_DynamicShadowDistanceBackup;
    public Transform? m_MainCameraTransformOverride;
    public bool m_FollowCameraBackup;
    public float m_CharaXOffsetBackup;
    public float m_DynamicCenterLengthBackup;
    public DynamicCenterMode m_DynamicCenterModeBackup;
    public Matrix4x4 _gpuProjDynmic = Matrix4x4.Identity;
    public Matrix4x4 _matViewDynamic = Matrix4x4.Identity;
    public bool CaptureStaticLayeEveryFrame;
    public Color32 ShadowColor = new(0, 0, 0, 255);
    public bool m_FollowCamera = true;
    public float m_FarStatic = 120f;
    public float m_NearStatic = -280f;
    public float m_FarDynamic = 50f;
    public float m_NearDynamic = -50f;
    /// <summary>
    /// Centre of the dynamic square; it keeps its last value while following is off.
    /// </summary>
    public Vector3 _RendererCenter;
    /// <summary>
    /// The distance _gpuProjDynmic was last built for; OnUpdate compares against it to rebuild the
    /// projection on a change.
    /// </summary>
    public float _LastDynamicShadowDistance;

    /// <summary>
    /// The override wins while it is set, so a change of main camera is stored but not followed
    /// until the override is cleared.
    /// </summary>
    public Transform? mainCameraTransform => m_MainCameraTransformOverride ?? _MainCameraTransform;

    /// <summary>How far ahead of the camera the dynamic centre lies in <see cref="DynamicCenterMode.CameraRelated"/>, by how much the camera looks along the light.</summary>
    public static float CameraRelatedDistance(float d, float length)
    {
        float half = length / 2f;
        if (d > 0.5f && d < 1f)
        {
            return 1f;
        }
        if (d > 0f && d < 0.5f)
        {
            // Falls in a line from half the length towards 1 as d nears 0.5: with length 20, d =
            // 0.25 gives 10 + (1 - 10) * 0.5 = 5.5.
            return half + (1f - half) * 2f * d;
        }
        // A camera looking against the light pushes the centre further out: with length 20, d = 0
        // gives 10, d = -0.5 gives 15 and d = -1 gives 20, where the clamp stops it.
        return half + (length - half) * Math.Min(Math.Max(-d, 0f), 1f);
    }

    /// <summary>
    /// Switching on does nothing while the component is inactive; the routine started by OnEnable
    /// initialises it later. Switching off clears _inited, so a later Init registers the light
    /// afresh.
    /// </summary>
    public override void SetShadowOn(bool b)
    {
        if (b == _inited)
        {
            return;
        }
        if (b)
        {
            if (IsActiveAndEnabled)
            {
                Init();
            }
        }
        else
        {
            _RmvShadow();
            _inited = false;
        }
    }

    public override void CopyShadowData(CustomShadowBase shadow)
    {
        if (shadow is CustomDirectionalShadow other)
        {
            ShadowDistance = other.ShadowDistance;
            DynamicShadowDistance = other.DynamicShadowDistance;
            DynamicCenterLength = other.DynamicCenterLength;
            ShadowColor = other.ShadowColor;
            DepthBias_Depth = other.DepthBias_Depth;
            DepthBias_Normal = other.DepthBias_Normal;
        }
        // Init runs the set-up just for a shadow not yet initialised. On a running one, OnUpdate
        // picks up a changed DynamicShadowDistance by itself.
        Init();
    }

    public void SetRendererCenter(Transform target, float distance, float charaXOffset, bool followCamera, float dynamicCenterLength, DynamicCenterMode mode)
    {
        // This call must come first: it saves the current length and mode, which the next two
        // lines overwrite.
        SetRendererCenter(target, distance, charaXOffset, followCamera);
        DynamicCenterLength = dynamicCenterLength;
        m_DynamicCenterMode = mode;
    }

    /// <summary>
    /// Saves the present settings before replacing them. Call ResetRendererCenter before overriding
    /// again, because a second call would save the overridden values over the real ones.
    /// </summary>
    public void SetRendererCenter(Transform target, float distance, float charaXOffset, bool followCamera)
    {
        m_MainCameraTransformOverride = target;
        m_DynamicShadowDistanceBackup = DynamicShadowDistance;
        m_FollowCameraBackup = m_FollowCamera;
        m_CharaXOffsetBackup = m_CharaLightXAxisOffset;
        m_DynamicCenterLengthBackup = DynamicCenterLength;
        m_DynamicCenterModeBackup = m_DynamicCenterMode;
        DynamicShadowDistance = distance;
        m_FollowCamera = followCamera;
        m_CharaLightXAxisOffset = charaXOffset;
    }

    /// <summary>
    /// Needs an earlier SetRendererCenter; without one the backups still hold their field defaults,
    /// such as a distance of 0.
    /// </summary>
    public void ResetRendererCenter()
    {
        m_MainCameraTransformOverride = null;
        DynamicShadowDistance = m_DynamicShadowDistanceBackup;
        m_FollowCamera = m_FollowCameraBackup;
        m_CharaLightXAxisOffset = m_CharaXOffsetBackup;
        DynamicCenterLength = m_DynamicCenterLengthBackup;
        m_DynamicCenterMode = m_DynamicCenterModeBackup;
    }

    public void OnMainCameraChanged(SceneObject? cameraObj)
    {
        if (cameraObj is not null && _inited && cameraObj.Transform != mainCameraTransform)
        {
            _MainCameraTransform = cameraObj.Transform;
            InitCamera();
        }
    }

    /// <summary>
    /// Forgetting the camera makes the next initialisation pick one again. The static shadow type
    /// belongs to the shared manager, so it is put back to SSM here.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _MainCameraTransform = null;
        Manager.staticShadowType = CustomShadowMgr.ShadowType.SSM;
    }

    /// <summary>
    /// The light is registered before its settings are pushed, and InitedShadow is called once the
    /// record is filled. The caller sets _inited even when this returns early for want of a light,
    /// so the methods that run later check the light themselves.
    /// </summary>
    protected override void _DoInit()
    {
        DetermineRenderer();
        if (_light is not { } light)
        {
            return;
        }
        _AddShadow(-1);
        InitCamera();
        Manager.SetShadowSize(light, 0, GetStaticShadowMapSize(), GetDynamicShadowMapSize());
        Manager.SetStaticCameraInfo(light, 0, Transform.Position, ShadowDistance);
        _SyncAttr_ShadowCamera();
        SyncStaticMatrices();
        // Must precede SyncDynamicMatrices, which multiplies by the projection built here.
        RebuildDynamicProjection();
        SyncDynamicMatrices();
        Manager.SetShadowStrength(light, 0, _shadowStrength);
        SyncDynamicShadowLayer(0);
        SyncStaticShadowLayer(0);
        Manager.InitedShadow(light, 0);
        Manager.staticShadowType = m_StaticShadowType;
        Manager.esmConst = m_ESMConst;
        Manager.esmBlurDelta = m_ESMBlurDelta;
    }

    protected override void _SyncAttr_DepthMapDimens()
    {
        if (_light is not null)
        {
            Manager.SetShadowSize(_light, 0, GetStaticShadowMapSize(), GetDynamicShadowMapSize());
        }
    }

    protected override void OnUpdate()
    {
        if (!_inited)
        {
            return;
        }
        // Just the distance is watched; a change to m_NearDynamic or m_FarDynamic alone does not
        // trigger a rebuild.
        if (DynamicShadowDistance != _LastDynamicShadowDistance)
        {
            RebuildDynamicProjection();
        }
        if (CaptureStaticLayeEveryFrame)
        {
            Manager.renderStaticLayer = true;
        }
        // The centre is moved first so that the matrices pushed next use this frame's camera
        // position.
        CalculateRendererCenter();
        SyncDynamicMatrices();
    }

    private void InitCamera()
    {
        if (_light is not null)
        {
            _light.Type = LightType.Directional;
        }
        if (_projector is { } camera)
        {
            camera.Enabled = false;
            camera.CullingMask = ~0;
            camera.Orthographic = true;
            camera.BackgroundColor = new Color32(0, 0, 255, 255);
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.FarClipPlane = m_FarStatic;
            camera.NearClipPlane = m_NearStatic;
            camera.Aspect = 1f;
            // Half the side of the static square: a ShadowDistance of 20 gives 10.
            camera.OrthographicSize = ShadowDistance * 0.5f;
        }
        // A camera already chosen is kept. Otherwise the light's own transform is the last resort,
        // so the field is not null after this block.
        if (_MainCameraTransform is null)
        {
            var picked = DynamicRenderQueueManager.Instance.MainCamera ?? Camera.Main ?? LastTaggedMainCamera();
            if (picked is null)
            {
                Debuger.LogWarning(ShadowObjectWarning);
            }
            _MainCameraTransform = picked?.Transform ?? Transform;
        }
        if (mainCameraTransform is { } followed)
        {
            Debuger.Log("------------------拾取到相机: " + followed.SceneObject.Name);
        }
    }

    // A tagged camera that is switched off still marks where the player looks.
    private static Camera? LastTaggedMainCamera() =>
        SceneObject.FindComponents<Camera>().LastOrDefault(camera => camera.SceneObject.Tag == Camera.MainCameraTag);

    private void RebuildDynamicProjection()
    {
        // The depth range reaches at least DynamicShadowDistance to either side of the centre:
        // with the default planes, 35 gives -50 to 50, and 80 gives -80 to 80.
        _gpuProjDynmic = ShadowMatrices.Directional(DynamicShadowDistance, MathF.Min(m_NearDynamic, -DynamicShadowDistance), MathF.Max(m_FarDynamic, DynamicShadowDistance));
        _LastDynamicShadowDistance = DynamicShadowDistance;
    }

    /// <summary>
    /// Runs during initialisation, so moving the light or changing ShadowDistance or the static
    /// biases afterwards reaches the manager at the next initialisation.
    /// </summary>
    private void SyncStaticMatrices()
    {
        if (_renderer is null || _light is not { } light)
        {
            return;
        }
        var projection = ShadowMatrices.Directional(ShadowDistance, m_NearStatic, m_FarStatic);
        var caster = ShadowMatrices.View(Transform.Position, Transform.Rotation) * projection;
        // The factors apply from left to right: view, projection, then the clip-to-texture step
        // that makes the receiver's matrix from the caster's.
        Manager.SetStaticShadowMatrix(light, 0, caster, caster * _preCasterMatrix, projection, DepthBias_Depth, DepthBias_Normal,
            _shadowStrength, DepthBias_Depth_Dynamic, DepthBias_Normal_Dynamic);
    }

    private void SyncDynamicMatrices()
    {
        if (_light is not { } light)
        {
            return;
        }
        var angles = Transform.EulerAngles;
        // The X offset tilts the dynamic shadow alone; the static matrices use the light's
        // rotation unchanged.
        var rotation = EulerMath.ToQuaternion(new Vector3(angles.X + m_CharaLightXAxisOffset, angles.Y, angles.Z));
        _matViewDynamic = ShadowMatrices.View(_RendererCenter, rotation);
        var caster = _matViewDynamic * _gpuProjDynmic;
        Manager.SetDynamicShadowMatrix(light, 0, caster, caster * _preCasterMatrix, _gpuProjDynmic, DepthBias_Depth_Dynamic, DepthBias_Normal_Dynamic);
        Manager.SetDynamicCameraInfo(light, 0, _RendererCenter, DynamicShadowDistance);
    }

    private void CalculateRendererCenter()
    {
        // Without following, the centre stays put, though the matrices are still pushed with it.
        if (!m_FollowCamera || mainCameraTransform is not { } camera)
        {
            return;
        }
        Vector3 c = camera.Position, f = camera.Forward;
        switch (m_DynamicCenterMode)
        {
            case DynamicCenterMode.Constant:
                _RendererCenter = c + f * DynamicCenterLength;
                break;
            case DynamicCenterMode.CameraRelated:
                var g = Transform.Forward;
                // Just the X and Z parts enter the product, so it measures how far the camera's
                // and the light's horizontal directions agree.
                float k = CameraRelatedDistance(f.X * g.X + f.Z * g.Z, DynamicCenterLength);
                // The centre stays at camera height: from (0, 5, 0) looking along +Z under a light
                // pointing straight down, d is 0, a length of 20 gives k = 10, and the centre is
                // (0, 5, 10).
                _RendererCenter = new Vector3(c.X + f.X * k, c.Y, c.Z + f.Z * k);
                break;
        }
    }
}
