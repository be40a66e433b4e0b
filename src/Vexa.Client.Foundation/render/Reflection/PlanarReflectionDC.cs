using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// A flat reflecting surface: each time a camera starts rendering, it renders the main camera's view mirrored in
/// its plane into a texture, with an oblique near plane so nothing below the surface shows, and hands the texture to
/// its material as "_ReflectionTex".
/// </summary>
[TemplateComponent]
public sealed class PlanarReflectionDC : Component
{
    public const string _reflectionTex = MirroredCameraSetup.ReflectionTexName;
    public const string reflectionCameraTag = MirroredCameras.Tag;
    public const OmbrixRenderingPaths planarReflectionRenderDataIndex = OmbrixRenderingPaths.PlanarReflectionRenderData;
    private const string SceneCameraName = "SceneCamera";
    public const string TextureName = "ReflectionPlaneRT";

    public int _reflectionMask = ~0;
    public bool _reflectSkybox;
    public float _clipPlaneOffset = 0.07f;
    public Camera? _reflectionCamera;

    /// <summary>The camera whose pipeline options are set in place of the mirrored camera's own, when a scene names one.</summary>
    public Camera? _reflectionCameraRendererData;
    public Vector3 _oldpos;
    public Material? _sharedMaterial;
    public bool _blurOn = true;
    public float _blurSize = 1f;
    public int _blurIterations = 1;
    public float _downsample = 1.5f;
    public Shader? _blurShader;
    public Camera? mainCamera;

    private Action<Camera>? _onBeginCamera;

    // The surface's shape, whose place on the screen is the part of the reflection its material reads.
    private MeshRenderer? _surface;

    protected override void OnCreate() => setReflectionCameraRenderFeature(_reflectionCamera);

    /// <summary>Pushes this surface's blur settings into the reflections' renderer's blur features; only with a camera.</summary>
    public void setReflectionCameraRenderFeature(Camera? camera) => ReflectionBlurSettings.Push(camera, _blurIterations, _blurSize, _downsample, _blurOn);

    protected override void OnStart()
    {
        _surface = SceneObject.GetComponent<MeshRenderer>();
        _sharedMaterial = _surface?.sharedMaterial;
        _blurShader = ReflectionBlurSettings.FindBlurShader();
    }

    protected override void OnEnable()
    {
        // A scene's template cannot name the camera service's world camera, so an empty one means that camera.
        mainCamera ??= DynamicRenderQueueManager.Instance.MainCamera;
        if (mainCamera is null)
        {
            Debuger.LogError("相机为空，请检查相机是否被正确赋值");
            return;
        }
        RenderPipelineManager.BeginCameraRendering += _onBeginCamera ??= ReflectionCameraRendering;
    }

    protected override void OnDisable()
    {
        if (_onBeginCamera is not null)
        {
            RenderPipelineManager.BeginCameraRendering -= _onBeginCamera;
        }
        if (_reflectionCamera is { } camera)
        {
            MirroredCameras.Disown(camera);
            camera.TargetTexture?.Release();
            SceneObject.DestroyImmediate(camera.SceneObject);
            _reflectionCamera = null;
        }
    }

    /// <summary>Renders and binds the reflection for a camera that starts rendering; the mirrored camera's own rendering is left alone.</summary>
    public void ReflectionCameraRendering(Camera camera)
    {
        if (PlanarMirror.Rendering)
        {
            return;
        }
        var viewing = camera.SceneObject.Name == SceneCameraName ? camera : mainCamera;
        if (viewing is null)
        {
            return;
        }
        if (_reflectionCamera is null)
        {
            MirroredCameras.RemoveLeftovers();
            // Made after the wake's push, which found no camera: the blur keeps the renderer configuration's values.
            _reflectionCamera = CreateReflectionCamera(viewing);
        }
        if (_reflectionCamera is not { } reflection)
        {
            return;
        }
        MirroredCameraSetup.SetCameraData(_reflectionCameraRendererData, reflection);
        if (_sharedMaterial is { } material)
        {
            // The texture is bound even when the surface's shader cannot sample it; the render step says so.
            RenderReflection(viewing, reflection);
            material.SetRenderTexture(_reflectionTex, reflection.TargetTexture);
        }
    }

    private Camera CreateReflectionCamera(Camera viewing)
    {
        var holder = new SceneObject(SceneObject.Name + "Reflection" + viewing.SceneObject.Name);
        var camera = holder.AddComponent<Camera>();
        HoldCameraSettings(camera);
        if (camera.TargetTexture is null)
        {
            var (width, height) = PlanarReflectionMath.TextureSize(viewing.PixelWidth, viewing.PixelHeight, _downsample);
            camera.TargetTexture = new RenderTexture(width, height, 24)
            {
                name = TextureName,
                format = viewing.AllowHDR ? RenderTextureFormat.DefaultHDR : RenderTextureFormat.Default,
            };
        }
        MirroredCameras.Own(camera);
        return camera;
    }

    private void HoldCameraSettings(Camera camera)
    {
        camera.BackgroundColor = new Color32(0, 0, 0, 255);
        camera.ClearFlags = _reflectSkybox ? CameraClearFlags.Skybox : CameraClearFlags.SolidColor;
        camera.CullingMask = _reflectionMask;
        camera.AllowMsaa = false;
        camera.Enabled = false;
        camera.SceneObject.Tag = reflectionCameraTag;
    }

    /// <summary>Whether the reflection was rendered: it needs a mirrored camera and a surface shader that samples it.</summary>
    public bool RenderReflection(Camera viewing, Camera? reflection)
    {
        if (!MirroredCameraSetup.CanRender(reflection, _sharedMaterial))
        {
            return false;
        }
        HoldCameraSettings(reflection);
        if (_reflectSkybox)
        {
            MirroredCameraSetup.CopySkybox(viewing, reflection);
        }
        _oldpos = viewing.Transform.Position;
        PlanarMirror.Render(Transform, _surface, viewing, reflection, _clipPlaneOffset);
        return true;
    }
}
