/*
 * One pass type serves opaque and transparent objects, with IsOpaque choosing the texture name and
 * colour format. The options are set first, then Setup fixes the layer filter and the allocation
 * choice. OnCameraSetup sizes, allocates and publishes the target, Configure sets it again,
 * Execute draws the camera's culled objects and OnCameraCleanup releases it. With EnableDownScale
 * off no target is configured and only a scale factor of 1 is published.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Draws the objects of its layers and queue range whose shaders carry its pass tag: scaled, into a temporary target
/// published as a global texture with the scale in "_GlobalOpaqueScaleFator"; unscaled, into the camera target.
/// </summary>
public sealed class DownScaledRenderPass : ScriptableRenderPass
{
    public const string Name_GlobalDownScaledRt = "_GlobalDownScaledOpaques";
    public const string Name_GlobalDownScaledTransparentRt = "_GlobalDownScaledTransparents";
    public const string ShaderProperty_GlobalOpaqueScaleFator = "_GlobalOpaqueScaleFator";

    public static readonly int _GlobalDownScaledRt = Shader.PropertyToID(Name_GlobalDownScaledRt);
    public static readonly int _GlobalDownScaledTransparentRt = Shader.PropertyToID(Name_GlobalDownScaledTransparentRt);

    private int mLayerMask;
    private FilteringSettings mFilteringSettings;
    private readonly RenderQueueRange mRenderQueueRange;
    /// <summary>
    /// Empty while no scaled target is in use, which is how the cleanup knows whether there is
    /// anything to give back.
    /// </summary>
    private RenderTargetIdentifier mDownScaleRtHandle;
    /// <summary>
    /// Despite the name, this decides whether the whole temporary target is allocated and later
    /// released.
    /// </summary>
    private bool allocateDepth = true;
    private readonly List<string> mShaderTagIdList;

    public DownScaledRenderPass(string profilerTag, RenderQueueRange renderQueueRange, string shaderTag)
    {
        ProfilerTag = profilerTag;
        mProfilingSampler = new ProfilingSampler(profilerTag);
        mRenderQueueRange = renderQueueRange;
        mShaderTagIdList = [shaderTag];
        _drawing = new DrawingSettings(mShaderTagIdList);
    }

    private readonly DrawingSettings _drawing;

    public string ProfilerTag { get; }

    /// <summary>Measures the pass's drawing, under its profiler tag.</summary>
    public ProfilingSampler mProfilingSampler { get; }

    /// <summary>
    /// A new mask takes effect at the next Setup, which builds the filter from it.
    /// </summary>
    public int LayerMask { get => mLayerMask; set => mLayerMask = value; }

    public float DownScale = 1f;
    public bool EnableDownScale = true;
    public bool IsOpaque = true;

    /// <summary>How many renderers the last run drew.</summary>
    public int DrawnRenderers { get; private set; }

    /// <summary>The scale factor the last camera set up published.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The size of the temporary target for a camera target of the given size.</summary>
    public static (int Width, int Height) ScaledSize(int width, int height, float scale, bool sceneView) =>
        sceneView ? (width, height) : ((int)MathF.Round(scale * width, MidpointRounding.ToEven), (int)MathF.Round(scale * height, MidpointRounding.ToEven));

    public void Setup()
    {
        // Call this after changing EnableDownScale or LayerMask and before the camera is set up,
        // so that allocation, release and filter agree with the options.
        allocateDepth = EnableDownScale;
        mFilteringSettings = new FilteringSettings(mRenderQueueRange, mLayerMask);
    }

    public override void OnCameraSetup(CommandBuffer cmd, ref RenderingData renderingData)
    {
        ScaleFactor = 1f;
        if (EnableDownScale)
        {
            var descriptor = renderingData.cameraData.cameraTargetDescriptor;
            // At scale 0.5 a 1281 by 721 target gives 640.5 and 360.5, which round to the even
            // neighbours 640 and 360; a scene view keeps its full size.
            var (width, height) = ScaledSize(descriptor.width, descriptor.height, DownScale, renderingData.cameraData.cameraType == CameraType.SceneView);
            descriptor.width = width;
            descriptor.height = height;
            descriptor.msaaSamples = 1;
            // The opaque target keeps the camera's colour format; the transparent one is forced to
            // ARGB32, which has an alpha channel whatever the camera uses.
            if (!IsOpaque)
            {
                descriptor.colorFormat = RenderTextureFormat.ARGB32;
            }
            int id = IsOpaque ? _GlobalDownScaledRt : _GlobalDownScaledTransparentRt;
            mDownScaleRtHandle = id;
            if (allocateDepth)
            {
                cmd.GetTemporaryRT(id, descriptor, FilterMode.Trilinear);
            }
            ConfigureTarget(mDownScaleRtHandle);
            cmd.SetGlobalTexture(id, mDownScaleRtHandle);
            ConfigureClear(ClearFlag.All, new Vector4(0f, 0f, 0f, 1f));
            ScaleFactor = DownScale;
        }
        // Runs in both cases, so an unscaled pass sets the factor back to 1. Opaque and
        // transparent passes write this same global, so the one whose commands run last decides
        // it.
        cmd.SetGlobalFloat(ShaderProperty_GlobalOpaqueScaleFator, ScaleFactor);
    }

    public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
    {
        // Unscaled, the target is left alone and the objects go into the camera's own.
        if (EnableDownScale)
        {
            ConfigureTarget(mDownScaleRtHandle);
            ConfigureClear(ClearFlag.All, new Vector4(0f, 0f, 0f, 1f));
        }
    }

    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
    {
        var cmd = CommandBufferPool.Get();
        using (new ProfilingScope(cmd, mProfilingSampler))
        {
            // Sends the start of the profiling sample ahead of the draw. Clearing keeps it from
            // being sent twice, since the same buffer is executed again once the scope has added
            // the sample's end.
            context.ExecuteCommandBuffer(cmd);
            cmd.Clear();
            var drawing = _drawing;
            DrawnRenderers = context.DrawRenderers(renderingData.cullResults, ref drawing, ref mFilteringSettings);
        }
        context.ExecuteCommandBuffer(cmd);
        CommandBufferPool.Release(cmd);
    }

    public override void OnCameraCleanup(CommandBuffer cmd)
    {
        if (!mDownScaleRtHandle.IsEmpty)
        {
            if (allocateDepth)
            {
                cmd.ReleaseTemporaryRT(mDownScaleRtHandle.NameId);
            }
            // Emptying the handle keeps a second cleanup from releasing the same target again.
            mDownScaleRtHandle = default;
        }
    }
}
