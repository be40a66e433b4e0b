using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// A reflecting surface with an optional second layer: each time a camera starts rendering it renders the main
/// camera's view mirrored in its plane into "_ReflectionTex", and, with <see cref="SecondLayer"/>, the second
/// layer's objects into "_ReflectionTex2". Its textures are a third of the down-sampled size; its mirrored cameras
/// last until the component is destroyed.
/// </summary>
[TemplateComponent]
public sealed class PlanarReflection : Component
{
    public const string _reflectionTex = MirroredCameraSetup.ReflectionTexName;
    public const string _reflectionTex2 = "_ReflectionTex2";
    public const OmbrixRenderingPaths planarReflectionRenderDataIndex = OmbrixRenderingPaths.PlanarReflectionRenderData;
    public const string reflectionCameraTag = MirroredCameras.Tag;
    public const string reflectionCameraName = "OMBRIXReflectionPlaneCamera";
    public const bool FIRSTLAYER = false;
    public const bool SECONDLAYER = true;
    private const string SecondLayerSuffix = "_Second Layer";
    private const string UICameraName = "UICamera";

    /// <summary>How the world camera is found; the camera service's in the game.</summary>
    public static Func<Camera?> WorldCamera { get; set; } = () => DynamicRenderQueueManager.Instance.WorldCameraLookup();

    public int _reflectionMask = ~0;
    public bool _reflectSkybox;
    public float _clipPlaneOffset;
    public Camera? _reflectionCamera;
    public Camera? _reflectionCamera2;

    /// <summary>The camera whose pipeline options are set in place of the first mirrored camera's own, when a scene names one.</summary>
    public Camera? _reflectionCameraRendererData;
    public Vector3 _oldpos;
    public RenderTexture? _bluredReflectionTexture;
    public Material? _sharedMaterial;
    public bool _blurOn = true;
    public float _blurSize = 1f;
    public int _blurIterations = 1;
    public int _downsample = 2;
    public bool SecondLayer;
    public int _reflectionMask2 = ~0;
    public bool _oldBlurOn;
    public float _oldBlurSize;
    public int _oldBlurIterations;
    public int _oldDownsample;
    public Shader? _blurShader;
    public Material? _blurMaterial;
    public Camera? mainCamera;
    public Camera? mainCameraTemp;
    public SceneObject? reflectCamObj;
    public bool _blurParamChanged;

    private Action<Camera>? _onBeginCamera;

    // The surface's shape, whose place on the screen is the part of the reflection its material reads.
    private MeshRenderer? _surface;

    /// <summary>The texture size for a viewing camera: its sides integer-divided by the down-sampling, then a third, rounded half to even.</summary>
    public static (int Width, int Height) TextureSize(int pixelWidth, int pixelHeight, int downsample)
    {
        int step = Math.Max(1, downsample);
        return (Math.Max(1, (int)Math.Round(pixelWidth / step / 3.0, MidpointRounding.ToEven)), Math.Max(1, (int)Math.Round(pixelHeight / step / 3.0, MidpointRounding.ToEven)));
    }

    protected override void OnCreate()
    {
        (_oldBlurOn, _oldBlurSize, _oldBlurIterations, _oldDownsample) = (_blurOn, _blurSize, _blurIterations, _downsample);
        setReflectionCameraRenderFeature(_reflectionCamera);
        if (SecondLayer)
        {
            setReflectionCameraRenderFeature(_reflectionCamera2);
        }
    }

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
        PickCameras();
        if (mainCamera is null || mainCameraTemp is null)
        {
            Debuger.Log("场景内没有MainCamera, 请检查MainCamera的Tag是否为MainCamera");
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
    }

    protected override void OnDestroy()
    {
        OnDisable();
        DestroyCamera(ref _reflectionCamera);
        DestroyCamera(ref _reflectionCamera2);
    }

    /// <summary>Renders and binds the reflection layers when any camera starts rendering; the mirrored cameras' own rendering is left alone.</summary>
    public void ReflectionCameraRendering(Camera camera)
    {
        if (PlanarMirror.Rendering || mainCameraTemp is not { } viewing)
        {
            return;
        }
        if (_reflectionCamera is null)
        {
            MirroredCameras.RemoveLeftovers();
            // Made after the wake's push, which found no camera: the blur keeps the renderer configuration's values.
            _reflectionCamera = CreateMirroredCamera(viewing, FIRSTLAYER);
            if (SecondLayer)
            {
                _reflectionCamera2 = CreateMirroredCamera(viewing, SECONDLAYER);
            }
        }
        if (_reflectionCamera is not { } first)
        {
            return;
        }
        MirroredCameraSetup.SetCameraData(_reflectionCameraRendererData, first);
        if (_sharedMaterial is not { } material || !RenderReflection(viewing, first))
        {
            return;
        }
        material.SetRenderTexture(_reflectionTex, first.TargetTexture);
        if (SecondLayer && _reflectionCamera2 is { } second && RenderReflection(viewing, second))
        {
            material.SetRenderTexture(_reflectionTex2, second.TargetTexture);
        }
    }

    /// <summary>Whether the layer's reflection was rendered: it needs its mirrored camera and a surface shader that samples "_ReflectionTex".</summary>
    public bool RenderReflection(Camera viewing, Camera? reflection)
    {
        if (!MirroredCameraSetup.CanRender(reflection, _sharedMaterial))
        {
            return false;
        }
        HoldSettings(reflection);
        if (_reflectSkybox)
        {
            MirroredCameraSetup.CopySkybox(viewing, reflection);
        }
        _oldpos = viewing.Transform.Position;
        PlanarMirror.Render(Transform, _surface, viewing, reflection, _clipPlaneOffset);
        return true;
    }

    /// <summary>Whether the bounds of the object's renderer meet the camera's view.</summary>
    public static bool IsObjectInViewFrustum(Camera cam, SceneObject obj)
    {
        if (obj.GetComponent<Renderer>() is not { } renderer)
        {
            return false;
        }
        var bounds = renderer.bounds;
        Span<Vector3> corners = stackalloc Vector3[8];
        var toCamera = Quaternion.Conjugate(cam.Transform.Rotation);
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            corners[corner] = Vector3.Transform(bounds.Center + sign * bounds.Extents - cam.Transform.Position, toCamera);
        }

        // The box meets the frustum unless all its corners lie outside one of the six planes.
        float slope = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        for (int plane = 0; plane < 6; plane++)
        {
            bool allOutside = true;
            foreach (var c in corners)
            {
                float height = c.Z * slope, width = height * cam.Aspect;
                float distance = plane switch
                {
                    0 => c.Z - cam.NearClipPlane,
                    1 => cam.FarClipPlane - c.Z,
                    2 => height - c.Y,
                    3 => height + c.Y,
                    4 => width - c.X,
                    _ => width + c.X,
                };
                if (distance >= 0f)
                {
                    allOutside = false;
                    break;
                }
            }
            if (allOutside)
            {
                return false;
            }
        }
        return true;
    }

    public static void MainCameraAwakeInvoke(int cameraType)
    {
        if (cameraType == WorldCameraType)
        {
            Debuger.Log("获取到主相机");
        }
    }

    /// <summary>The camera type number of the world camera.</summary>
    public const int WorldCameraType = 2;

    /// <summary>Gives the camera a new target of its current one's size integer-divided by the down-sampling, with a 24-bit depth buffer.</summary>
    public void setReflectionCameraRenderResolution(Camera camera)
    {
        if (camera.TargetTexture is { } current)
        {
            int step = Math.Max(1, _downsample);
            camera.TargetTexture = new RenderTexture(Math.Max(1, current.Width / step), Math.Max(1, current.Height / step), 24);
        }
    }

    private void PickCameras()
    {
        mainCamera = WorldCamera();
        var engineMain = Camera.Main;
        bool usable = engineMain is not null && engineMain.SceneObject.Name != UICameraName;
        if (mainCamera is null && usable)
        {
            mainCamera = engineMain;
        }
        mainCameraTemp = usable ? engineMain : null;
    }

    private Camera CreateMirroredCamera(Camera viewing, bool secondLayer)
    {
        var holder = new SceneObject(SceneObject.Name + "Reflection" + viewing.SceneObject.Name + (secondLayer ? SecondLayerSuffix : string.Empty));
        var camera = holder.AddComponent<Camera>();
        HoldSettings(camera);
        MirroredCameras.Own(camera);
        var (width, height) = TextureSize(viewing.PixelWidth, viewing.PixelHeight, _downsample);
        camera.TargetTexture = new RenderTexture(width, height, 24)
        {
            name = secondLayer ? "ReflectionPlaneRT2" : "ReflectionPlaneRT",
            format = viewing.AllowHDR ? RenderTextureFormat.DefaultHDR : RenderTextureFormat.Default,
        };
        return camera;
    }

    private void HoldSettings(Camera camera)
    {
        bool second = camera.SceneObject.Name.Contains("Second Layer", StringComparison.Ordinal);
        camera.BackgroundColor = second ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 0, 255);
        camera.ClearFlags = !second && _reflectSkybox ? CameraClearFlags.Skybox : CameraClearFlags.SolidColor;
        camera.CullingMask = second ? _reflectionMask2 : _reflectionMask;
        camera.AllowMsaa = false;
        camera.Enabled = false;
        camera.SceneObject.Tag = reflectionCameraTag;
    }

    private static void DestroyCamera(ref Camera? camera)
    {
        if (camera is { TargetTexture: { } texture })
        {
            texture.Release();
            MirroredCameras.Disown(camera);
            SceneObject.DestroyImmediate(camera.SceneObject);
            camera = null;
        }
    }
}
