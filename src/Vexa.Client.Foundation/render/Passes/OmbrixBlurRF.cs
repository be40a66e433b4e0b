/*
 * The feature owns the blur material and one reusable pass, and the pass records the blits. Create
 * must run first, since it makes both; until then, or when the shader is not found and no material
 * was set, no pass is queued. For each camera AddRenderPasses copies the feature's fields onto the
 * pass, which reads only its own copies in Execute. OnCameraSetup has to run before Execute,
 * because it sets the format of the temporaries.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Blurs the picture of a camera that renders into a texture, after post-processing: a reduced copy ping-pongs
/// between two temporaries through a Kawase step whose offset grows each round. The planar reflections set its values.
/// </summary>
public sealed class OmbrixBlurRF : ScriptableRendererFeature
{
    public const string BlurShaderName = "Hidden/KawaseBlur";

    public CustomRenderPass? m_ScriptablePass;
    public float _blurSize;
    public int _blurIterations;
    public float _downsample;
    public Material? _blurMaterial;
    public bool _blurOn;

    public override void Create()
    {
        // A material that is already set is kept, so calling Create again replaces the pass but
        // not the material.
        if (_blurMaterial is null && Shader.Find(BlurShaderName) is { } shader)
        {
            _blurMaterial = new Material(shader) { Name = BlurShaderName };
        }
        if (_blurMaterial is not null)
        {
            m_ScriptablePass = new CustomRenderPass { renderPassEvent = RenderPassEvent.AfterRenderingPostProcessing };
        }
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (m_ScriptablePass is not { } pass)
        {
            return;
        }
        // These copies overwrite the pass's own defaults for every camera, so a change to the
        // feature's fields takes effect the next time a pass is queued.
        pass._blurSize = _blurSize;
        pass._blurIterations = _blurIterations;
        pass._downsample = _downsample;
        pass._blurOn = _blurOn;
        pass._blurMaterial = _blurMaterial;
        renderer.EnqueuePass(pass);
    }

    /// <summary>The blur's pass.</summary>
    public sealed class CustomRenderPass : ScriptableRenderPass
    {
        private static readonly int Temp1 = Shader.PropertyToID("_Temp1");
        private static readonly int Temp2 = Shader.PropertyToID("_Temp2");
        private static readonly int Attachment = Shader.PropertyToID(ScriptableRenderContext.CameraColorAttachmentName);

        public float _blurSize = 1f;
        public int _blurIterations = 2;
        public float _downsample = 1f;
        public bool _blurOn;
        public Material? _blurMaterial;
        public RenderTextureFormat texFormat;

        /// <summary>Never set or read.</summary>
        public RenderTargetIdentifier destRT;

        /// <summary>The size of the reduced copy for a target: its sides over 2 × down-sampling, rounded half to even.</summary>
        public static (int Width, int Height) ReducedSize(int width, int height, float downsample) =>
            ((int)MathF.Round(width / (2f * downsample), MidpointRounding.ToEven), (int)MathF.Round(height / (2f * downsample), MidpointRounding.ToEven));

        /// <summary>The "_Offset" of round i.</summary>
        public static float Offset(float blurSize, int round, float downsample) => blurSize + round / (2f * downsample);

        public override void OnCameraSetup(CommandBuffer cmd, ref RenderingData renderingData) => texFormat = RenderTextureFormat.ARGB32;

        public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
        {
            if (!_blurOn || renderingData.cameraData.targetTexture is not { } target)
            {
                return;
            }
            var cmd = CommandBufferPool.Get("Blur Reflection Texture");
            // The down-sampling must be above 0, as it is a divisor. At 2 a 1920 × 1080 target
            // gives 480 × 270; at 1 a side of 5 gives 2.5, rounded to 2, and a side of 7 gives
            // 3.5, rounded to 4.
            var (w, h) = ReducedSize(target.Width, target.Height, _downsample);
            cmd.GetTemporaryRT(Temp1, w, h, 0, FilterMode.Bilinear, texFormat);
            cmd.GetTemporaryRT(Temp2, w, h, 0, FilterMode.Bilinear, texFormat);
            cmd.Blit(Attachment, Temp1);
            // A round is two blits, there and back, so the newest picture is in Temp1 after any
            // number of rounds. With 0 rounds the picture is only scaled down and up again.
            for (int i = 0; i < _blurIterations; i++)
            {
                // Recorded in the buffer between the blits, so each round's pair runs with its own
                // offset. Blur size 1 and down-sampling 1 give 1, 1.5 and 2 for rounds 0 to 2.
                cmd.SetGlobalFloat("_Offset", Offset(_blurSize, i, _downsample));
                cmd.Blit(Temp1, Temp2, _blurMaterial, 0);
                cmd.Blit(Temp2, Temp1, _blurMaterial, 0);
            }
            cmd.Blit(Temp1, Attachment);
            cmd.ReleaseTemporaryRT(Temp1);
            cmd.ReleaseTemporaryRT(Temp2);
            context.ExecuteCommandBuffer(cmd);
            CommandBufferPool.Release(cmd);
        }
    }
}
