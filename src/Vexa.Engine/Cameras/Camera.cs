using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A perspective camera looking along its transform's forward axis. Viewport coordinates run from
/// (0, 0) at the bottom left to (1, 1) at the top right; their z is the depth in front of the camera.
/// </summary>
[TemplateComponent]
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near plane.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance of the far plane.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The colour every pixel starts from before the scene is drawn, when the camera clears to a solid colour.</summary>
    public Color32 BackgroundColor { get; set; } = DefaultBackground;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The colour of the world's sky, which a camera clearing to the sky box starts from.</summary>
    public static Color32 SkyColor { get; set; } = DefaultBackground;

    /// <summary>The colour every pixel starts from: the sky, or the background colour.</summary>
    public Color32 ClearColor => ClearFlags == CameraClearFlags.Skybox ? SkyColor : BackgroundColor;

    /// <summary>The layers the camera draws (a bit per layer); 0 draws nothing.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The layers whose volumes blend into this camera's settings; every layer by default.</summary>
    public int VolumeLayerMask { get; set; } = ~0;

    /// <summary>Where <see cref="Render"/> draws; null for none (the host draws the screen itself).</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// The part of <see cref="TargetTexture"/> the scene is drawn into, in pixels from its bottom left; null for the
    /// whole target. The pixels outside keep what they held: for a camera whose picture is read in one part only, as a
    /// mirror's is where its surface shows.
    /// </summary>
    public ViewportRect? DrawnArea { get; set; }

    /// <summary>Width of the picture in pixels; the screen's when not set.</summary>
    public int PixelWidth { get => _pixelWidth ?? Screen.Width; set => _pixelWidth = value; }

    /// <summary>Height of the picture in pixels; the screen's when not set.</summary>
    public int PixelHeight { get => _pixelHeight ?? Screen.Height; set => _pixelHeight = value; }

    /// <summary>What the camera is for; the game's cameras are <see cref="CameraType.Game"/>.</summary>
    public CameraType cameraType { get; set; } = CameraType.Game;

    /// <summary>The renderer of the pipeline the camera draws through, by index; −1 for the pipeline's default one.</summary>
    public int RendererIndex { get; set; } = -1;

    /// <summary>Whether the pipeline's post-processing runs over this camera's picture.</summary>
    public bool RenderPostProcessing { get; set; }

    /// <summary>The edge smoothing applied after the picture is drawn.</summary>
    public AntialiasingMode Antialiasing { get; set; }

    public AntialiasingQuality AntialiasingQuality { get; set; } = AntialiasingQuality.High;

    /// <summary>Whether the camera may draw with several samples per pixel.</summary>
    public bool AllowMsaa { get; set; } = true;

    /// <summary>World → camera space; the transform's, unless set (then kept until <see cref="ResetWorldToCameraMatrix"/>).</summary>
    public System.Numerics.Matrix4x4 worldToCameraMatrix
    {
        get
        {
            if (_worldToCamera is { } set)
            {
                return set;
            }
            System.Numerics.Matrix4x4.Invert(System.Numerics.Matrix4x4.CreateFromQuaternion(Transform.Rotation) * System.Numerics.Matrix4x4.CreateTranslation(Transform.Position), out var worldToLocal);
            // Camera space looks down its negative z.
            return worldToLocal * System.Numerics.Matrix4x4.CreateScale(1f, 1f, -1f);
        }
        set => _worldToCamera = value;
    }

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    /// <summary>
    /// The OpenGL-style projection (clip depth −1 to 1) from the field of view and planes, or the parallel one of
    /// <see cref="OrthographicSize"/> for an orthographic camera, unless set.
    /// </summary>
    public System.Numerics.Matrix4x4 projectionMatrix
    {
        get => _projection ?? (Orthographic ? ParallelProjection() : System.Numerics.Matrix4x4.Transpose(PerspectiveColumnMajor()));
        set => _projection = value;
    }

    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>Whether a view or projection of its own was set, which a drawing of the camera then takes over its transform's.</summary>
    internal bool HasOwnMatrices => _worldToCamera is not null || _projection is not null;

    /// <summary>Whether the camera may render into a high-range colour target.</summary>
    public bool AllowHDR { get; set; } = true;

    /// <summary>Whether renderers that occluders wholly hide from the camera are left out of its drawing (<see cref="Renderer.IsOccluder"/>).</summary>
    public bool UseOcclusionCulling { get; set; } = true;

    /// <summary>Whether the camera's picture follows the dynamic-resolution buffers' scale; one that does not is drawn at full size.</summary>
    public bool AllowDynamicResolution { get; set; } = true;

    private System.Numerics.Matrix4x4? _worldToCamera;
    private System.Numerics.Matrix4x4? _projection;
    private readonly List<CommandBuffer> _afterEverything = [];

    /// <summary>The buffers that run, in the order added, once everything else of the camera is drawn.</summary>
    internal List<CommandBuffer> AfterEverythingBuffers => _afterEverything;

    /// <summary>Runs <paramref name="buffer"/> at <paramref name="evt"/> of each drawing of this camera, until removed.</summary>
    public void AddCommandBuffer(CameraDrawEvent evt, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        BuffersAt(evt).Add(buffer);
    }

    /// <summary>Stops running <paramref name="buffer"/> at <paramref name="evt"/>; a buffer not attached there is ignored.</summary>
    public void RemoveCommandBuffer(CameraDrawEvent evt, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        BuffersAt(evt).Remove(buffer);
    }

    private List<CommandBuffer> BuffersAt(CameraDrawEvent evt) => evt switch
    {
        CameraDrawEvent.AfterEverything => _afterEverything,
        _ => throw new ArgumentOutOfRangeException(nameof(evt), evt, "No such moment of a camera's drawing."),
    };

    private System.Numerics.Matrix4x4 ParallelProjection()
    {
        float near = NearClipPlane, far = FarClipPlane;
        var m = System.Numerics.Matrix4x4.Identity;
        m.M11 = 1f / (OrthographicSize * Aspect);
        m.M22 = 1f / OrthographicSize;
        m.M33 = -2f / (far - near);
        m.M43 = -(far + near) / (far - near);
        return m;
    }

    private System.Numerics.Matrix4x4 PerspectiveColumnMajor()
    {
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float near = NearClipPlane, far = FarClipPlane;
        return new System.Numerics.Matrix4x4(
            f / Aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, -(far + near) / (far - near), -2f * far * near / (far - near),
            0f, 0f, -1f, 0f);
    }

    /// <summary>Parallel projection of a box <see cref="OrthographicSize"/> high on each side of the centre, instead of a perspective.</summary>
    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The pipeline's options for this camera: a depth texture, an opaque copy and shadows rendered for it.</summary>
    public bool RequiresDepthTexture { get; set; } = true;

    public bool RequiresOpaqueTexture { get; set; } = true;

    public bool RenderShadows { get; set; } = true;

    /// <summary>Whether the camera also renders a depth texture for the shaders that read it.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>Width over height: the pixel size's, until a value is set.</summary>
    public float Aspect { get => _aspect ?? PixelWidth / (float)PixelHeight; set => _aspect = value; }

    /// <summary>The sky colour the window host clears its frames with.</summary>
    public static readonly Color32 DefaultBackground = new(38, 52, 72, 255);

    /// <summary>The tag of the camera that shows the game.</summary>
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> EnabledCameras = [];

    private int? _pixelWidth;
    private int? _pixelHeight;
    private float? _aspect;

    /// <summary>The first enabled camera, on an active object tagged <see cref="MainCameraTag"/>, that the host shows; null for none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in EnabledCameras)
            {
                if (camera.IsActiveAndEnabled && camera.SceneObject.Tag == MainCameraTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var camera = (Camera)copy;
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = NearClipPlane;
        camera.FarClipPlane = FarClipPlane;
        camera._pixelWidth = _pixelWidth;
        camera._pixelHeight = _pixelHeight;
        camera._aspect = _aspect;
        camera.BackgroundColor = BackgroundColor;
        camera.ClearFlags = ClearFlags;
        camera.UseOcclusionCulling = UseOcclusionCulling;
        camera.AllowDynamicResolution = AllowDynamicResolution;
        camera.TargetTexture = TargetTexture;
        camera.DrawnArea = DrawnArea;
        camera.CullingMask = CullingMask;
        camera.VolumeLayerMask = VolumeLayerMask;
        camera.cameraType = cameraType;
        camera.RendererIndex = RendererIndex;
        camera.RenderPostProcessing = RenderPostProcessing;
    }

    /// <summary>
    /// Draws the camera's view once into <see cref="TargetTexture"/>, through the host's renderer: the window host
    /// draws the scene, the headless host draws nothing, which leaves <see cref="ClearColor"/> everywhere.
    /// Without a target nothing is drawn.
    /// </summary>
    public void Render()
    {
        RenderPipelineManager.RaiseBeginCameraRendering(this);
        if (TargetTexture is { } target)
        {
            CameraRendering.Render(this, target, SceneObject.Loop.Renderer);
        }
    }

    /// <summary>Draws the camera's view once into <paramref name="target"/>: how the window host draws its main camera for the screen.</summary>
    internal void RenderInto(RenderTexture target)
    {
        RenderPipelineManager.RaiseBeginCameraRendering(this);
        CameraRendering.Render(this, target, SceneObject.Loop.Renderer);
    }

    private float HalfHeightPerDepth => MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The viewport position of a world point; z is its depth along the camera's forward axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = ToCameraSpace(world);
        float halfHeight = local.Z * HalfHeightPerDepth;
        return new Vector3(0.5f + local.X / (2f * halfHeight * Aspect), 0.5f + local.Y / (2f * halfHeight), local.Z);
    }

    /// <summary>The screen position in pixels of a world point, from the bottom left; z is its depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>The ray from the camera through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float halfHeight = HalfHeightPerDepth;
        var direction = new Vector3((viewport.X - 0.5f) * 2f * halfHeight * Aspect, (viewport.Y - 0.5f) * 2f * halfHeight, 1f);
        Vector3 worldDirection = Vector3.Normalize(Transform.TransformDirection(direction));
        Vector3 origin = Transform.Position + Transform.TransformDirection(direction * NearClipPlane);
        return new Ray(origin, worldDirection);
    }

    /// <summary>The ray from the camera through a screen point in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    /// <summary>True when the point lies inside all six planes of the view frustum (on a plane counts as inside).</summary>
    public bool IsInsideFrustum(Vector3 world)
    {
        Vector3 local = ToCameraSpace(world);
        if (local.Z < NearClipPlane || local.Z > FarClipPlane)
        {
            return false;
        }
        float halfHeight = local.Z * HalfHeightPerDepth;
        return MathF.Abs(local.Y) <= halfHeight && MathF.Abs(local.X) <= halfHeight * Aspect;
    }

    // Camera space ignores the camera's scale: only its position and rotation place the view.
    private Vector3 ToCameraSpace(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
}
