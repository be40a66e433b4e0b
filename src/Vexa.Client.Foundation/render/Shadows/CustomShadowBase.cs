/*
 * Holds the life cycle the kinds of light shadow share. OnEnable secures a shadow camera and
 * starts a routine that calls _DoInit a frame later, unless Init has already done so; OnDisable
 * removes the light from the manager and clears _inited, so enabling again repeats the set-up.
 * Kinds override _DoInit and the empty hooks, and call DetermineRenderer first, since it fills in
 * the renderer, the light and the texture matrix that the later steps read.
 */
using System.Collections;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The shadow component of a light: it registers the light with the custom shadow manager one frame after it is
/// enabled and keeps the manager's record of it current; the kinds fill in what their maps need.
/// </summary>
public abstract class CustomShadowBase : Component
{
    private const string ShadowCameraName = "shadowCamera";

    public ShadowMapSize _DynamicShadowMapSize = ShadowMapSize._1024;
    public ShadowMapSize _StaticShadowMapSize = ShadowMapSize._1024;
    /// <summary>
    /// The default masks split the layers without overlap: 10 and 31 are dynamic, and the rest
    /// static.
    /// </summary>
    public int m_StaticLayer = ~((1 << 10) | (1 << 31));
    public int m_DynamicLayer = (1 << 10) | (1 << 31);
    public float _shadowStrength = 0.8f;
    public Camera? _projector;
    public Light? _light;
    public ScriptableRendererData? MainCameraRendererData;

    /// <summary>The pipeline renderer the shadow camera draws with; null without a pipeline, which skips the static work.</summary>
    public ScriptableRendererData? _renderer;

    public Matrix4x4 _preCasterMatrix = Matrix4x4.Identity;

    public bool _inited { get; protected set; }

    protected static CustomShadowMgr Manager => CustomShadowMgrSingleton.Instance;

    public bool IsInited() => _inited;

    public int GetDynamicShadowMapSize() => (int)_DynamicShadowMapSize;

    public int GetStaticShadowMapSize() => (int)_StaticShadowMapSize;

    /// <summary>
    /// Repeated calls do nothing until _inited is cleared. The flag is set after _DoInit returns,
    /// whether or not that found a light.
    /// </summary>
    public void Init()
    {
        if (!_inited)
        {
            _DoInit();
            _inited = true;
        }
    }

    /// <summary>
    /// Raises a flag on the shared manager, not on this light's own record; without a pipeline
    /// renderer the request is dropped.
    /// </summary>
    public virtual void CaptureStaticLayer()
    {
        if (_renderer is not null)
        {
            _SyncAttr_CaptureStaticLayer();
        }
    }

    /// <summary>
    /// The casts are unchecked, so pass values that ShadowMapSize defines. Before a renderer is
    /// known the sizes are just stored, and initialisation reads them later.
    /// </summary>
    public void SetShadowMapSize(int dynamicSize, int staticSize)
    {
        _DynamicShadowMapSize = (ShadowMapSize)dynamicSize;
        _StaticShadowMapSize = (ShadowMapSize)staticSize;
        if (_renderer is not null)
        {
            _SyncAttr_DepthMapDimens();
        }
    }

    public void SyncStaticShadowLayer(int index)
    {
        if (_light is not null)
        {
            Manager.SyncStaticLayer(_light, index, m_StaticLayer);
        }
    }

    public void SyncDynamicShadowLayer(int index)
    {
        if (_light is not null)
        {
            Manager.SyncDynamicLayer(_light, index, m_DynamicLayer);
        }
    }

    /// <summary>
    /// Does nothing unless a kind overrides it.
    /// </summary>
    public virtual void SetShadowOn(bool b)
    {
    }

    public virtual void CopyShadowData(CustomShadowBase shadow)
    {
    }

    protected virtual void _SyncAttr_ShadowCamera()
    {
        if (_light is not null && _projector is not null)
        {
            Manager.SetShadowCamera(_light, 0, _projector);
        }
    }

    protected virtual void _AddShadow(int faceID)
    {
        if (_light is not null)
        {
            Manager.AddShadow(_light, faceID, null);
        }
    }

    protected virtual void _RmvShadow()
    {
        if (_light is not null)
        {
            Manager.RmvShadow(_light);
        }
    }

    protected virtual void _DoInit()
    {
    }

    protected virtual void _SyncAttr_CaptureStaticLayer() => Manager.renderStaticLayer = true;

    protected virtual void _SyncAttr_DepthMapDimens()
    {
    }

    protected override void OnEnable()
    {
        if (_projector is null)
        {
            // A camera already among the children is reused, so enabling again does not add a
            // second one.
            var cameras = new List<Camera>();
            SceneObject.GetComponentsInChildren(true, cameras);
            _projector = cameras.Count > 0 ? cameras[0] : NewShadowCamera();
        }
        StartRoutine(InitNextFrame());
    }

    protected override void OnDisable()
    {
        _RmvShadow();
        _inited = false;
    }

    /// <summary>The pipeline set-up every kind starts its initialisation with.</summary>
    protected void DetermineRenderer()
    {
        // The pipeline the cameras draw with: the quality level's when it names one.
        MainCameraRendererData = (QualitySettings.RenderPipeline ?? GraphicsSettings.DefaultRenderPipeline)?.RendererDataList.FirstOrDefault();
        // Covers an Init that runs before OnEnable has found or made a camera.
        _projector ??= SceneObject.GetComponent<Camera>();
        if (_projector is not null)
        {
            // The shadow camera draws depth only, with the first renderer and no volumes.
            _projector.RenderPostProcessing = false;
            _projector.Antialiasing = AntialiasingMode.None;
            _projector.RenderShadows = false;
            _projector.RequiresOpaqueTexture = false;
            _projector.RequiresDepthTexture = false;
            _projector.RendererIndex = 0;
            _projector.VolumeLayerMask = LayerMask.GetMask("Nothing");
        }
        _renderer = MainCameraRendererData;
        // A light assigned beforehand is kept; the lookup runs just when the field is null.
        _light ??= SceneObject.GetComponent<Light>();
        if (_light is not null)
        {
            // The engine's own shadows are turned off because the custom maps take their place.
            _light.Shadows = LightShadows.None;
        }
        _preCasterMatrix = ShadowMatrices.ClipToTexture();
    }

    /// <summary>
    /// With an identity local pose and no world pose kept, the new camera sits at the light and
    /// looks the way it does.
    /// </summary>
    private Camera NewShadowCamera()
    {
        var child = new SceneObject(ShadowCameraName);
        child.Transform.SetParent(Transform, keepWorld: false);
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalPosition = Vector3.Zero;
        return child.AddComponent<Camera>();
    }

    private IEnumerator InitNextFrame()
    {
        yield return null;
        // Init may have run during the frame waited, for example through CopyShadowData; checking
        // again avoids a second registration.
        if (!_inited)
        {
            _DoInit();
            _inited = true;
        }
    }
}
