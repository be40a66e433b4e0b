using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The game's own bloom: a mask of chosen layers, then a threshold, a chain of halving mips down and up, and a
/// composite back onto the camera colour, for every camera of the renderer, when both materials are set.
/// </summary>
public sealed class OmbrixBloomRF : ScriptableRendererFeature
{
    public float Threshold = 1f;
    public float Intensity = 1f;
    public float Scatter = 1f;
    public Vector4 Tint = Vector4.One;
    public float Clamp = float.MaxValue;
    public int BlurTime = 4;
    public float BloomMaskStrength = 1f;
    public Material? bloomMat;
    public Material? maskMat;
    public CustomRenderPass? m_ScriptablePass;
    public int layerMask;
    public RenderPassData renderPassData;

    public override void Create()
    {
        Name = "Ombrix Bloom";
        m_ScriptablePass = new CustomRenderPass { renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing };
        renderPassData = default;
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (bloomMat is null || maskMat is null || m_ScriptablePass is null)
        {
            return;
        }
        renderPassData = new RenderPassData
        {
            Threshold = Threshold,
            Intensity = Intensity,
            Scatter = Scatter,
            Tint = Tint,
            Clamp = Clamp,
            BlurTime = BlurTime,
            BloomMaskStrength = BloomMaskStrength,
            bloomMat = bloomMat,
            maskMat = maskMat,
            maskFiltering = new FilteringSettings(RenderQueueRange.all, layerMask),
        };
        m_ScriptablePass.Initialize(renderPassData);
        renderer.EnqueuePass(m_ScriptablePass);
    }

    /// <summary>The values the feature hands its pass each frame.</summary>
    public struct RenderPassData
    {
        public float Threshold;
        public float Intensity;
        public float Scatter;
        public Vector4 Tint;
        public float Clamp;

        /// <summary>Never set and never read.</summary>
        public bool HighQuatlityFilteringSettings;
        public int BlurTime;
        public float BloomMaskStrength;
        public Material? bloomMat;
        public Material? maskMat;
        public FilteringSettings maskFiltering;
    }

    /// <summary>The bloom's one pass: mask, filter, mip chain down and up, composite.</summary>
    public sealed class CustomRenderPass : ScriptableRenderPass
    {
        /// <summary>The fewest mip levels the chain works with: the up chain starts from level N − 2.</summary>
        public const int MinimumBlurTimes = 2;

        private readonly int FilterDepthTexId = Shader.PropertyToID("_FilterTex");
        private readonly int bloomMaskId = Shader.PropertyToID("_BloomMaskTexture");
        private readonly int cameraColorTex = Shader.PropertyToID("_CameraColorTempTex");
        private readonly int cameraColour = Shader.PropertyToID(ScriptableRenderContext.CameraColorTextureName);
        private readonly DrawingSettings _maskDrawing = new(Shader.ForwardLitPass);
        private readonly List<int> _mipDown = [];
        private readonly List<int> _mipUp = [];

        public float Threshold;
        public float Intensity;
        public float Scatter;
        public Vector4 Tint;
        public float Clamp;
        public int BlurTimes;
        public float BloomMaskStrength;
        public Material? bloomMat;
        public Material? maskMat;
        public FilteringSettings maskFiltering;

        public void Initialize(RenderPassData data)
        {
            Threshold = data.Threshold;
            Intensity = data.Intensity;
            Scatter = data.Scatter;
            Tint = data.Tint;
            Clamp = data.Clamp;
            BlurTimes = data.BlurTime;
            BloomMaskStrength = data.BloomMaskStrength;
            bloomMat = data.bloomMat;
            maskMat = data.maskMat;
            maskFiltering = data.maskFiltering;
        }

        /// <summary>"_Params": scatter within 0.05 … 0.95, the clamp, the linear threshold and half of it.</summary>
        public static Vector4 Params(float scatter, float clamp, float threshold)
        {
            float s = 0.05f + 0.9f * Math.Clamp(scatter, 0f, 1f);
            float t = GammaToLinear(threshold);
            return new Vector4(s, clamp, t, t * 0.5f);
        }

        /// <summary>The sRGB transfer curve from gamma to linear.</summary>
        public static float GammaToLinear(float value) =>
            value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

        /// <summary>The size of mip level i: the camera's size halved i + 1 times.</summary>
        public static (int Width, int Height) MipSize(int width, int height, int level) =>
            (width >> (level + 1), height >> (level + 1));

        public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
        {
            cmd.GetTemporaryRT(bloomMaskId, new RenderTextureDescriptor(cameraTextureDescriptor.width / 2, cameraTextureDescriptor.height / 2, RenderTextureFormat.ARGB32, 1), FilterMode.Point);
            ConfigureTarget(bloomMaskId);
            ConfigureClear(ClearFlag.All, Vector4.One);
        }

        /// <summary>The mask, the threshold into the filter target, the mip chain down and up, and the composite over a copy of the camera colour.</summary>
        public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
        {
            if (bloomMat is null || maskMat is null)
            {
                return;
            }
            var size = renderingData.cameraData.cameraTargetDescriptor;
            var cmd = CommandBufferPool.Get("Render");
            var drawing = _maskDrawing;
            drawing.overrideMaterial = maskMat;
            context.DrawRenderers(context.Cull(renderingData.cameraData.camera), ref drawing, ref maskFiltering);
            cmd.SetGlobalTexture("_BloomMaskTex", bloomMaskId);

            bloomMat.SetVector("_Params", Params(Scatter, Clamp, Threshold));
            bloomMat.SetFloat("_BloomMaskStrength", BloomMaskStrength);
            cmd.GetTemporaryRT(FilterDepthTexId, size.width, size.height, 0, FilterMode.Bilinear, RenderTextureFormat.RGB111110Float);
            cmd.Blit(cameraColour, FilterDepthTexId, bloomMat, 0);

            // Fewer than two levels leave the up chain without its lowest pair.
            int levels = Math.Max(BlurTimes, MinimumBlurTimes);
            NameLevels(levels);
            for (int i = 0; i < levels; i++)
            {
                var (w, h) = MipSize(size.width, size.height, i);
                cmd.GetTemporaryRT(_mipDown[i], w, h, 0, FilterMode.Bilinear, RenderTextureFormat.RGB111110Float);
                cmd.GetTemporaryRT(_mipUp[i], w, h, 0, FilterMode.Bilinear, RenderTextureFormat.RGB111110Float);
            }
            cmd.Blit(FilterDepthTexId, _mipDown[0], bloomMat, 1);
            cmd.Blit(_mipDown[0], _mipUp[0], bloomMat, 2);
            for (int i = 1; i < levels; i++)
            {
                cmd.Blit(_mipUp[i - 1], _mipDown[i], bloomMat, 1);
                cmd.Blit(_mipDown[i], _mipUp[i], bloomMat, 2);
            }

            cmd.SetGlobalTexture("_MainTexLowMip", _mipDown[levels - 1]);
            cmd.Blit(_mipDown[levels - 2], _mipUp[levels - 2], bloomMat, 3);
            for (int j = levels - 2; j >= 0; j--)
            {
                cmd.SetGlobalTexture("_MainTexLowMip", _mipUp[j + 1]);
                cmd.Blit(_mipDown[j], _mipUp[j], bloomMat, 3);
            }

            cmd.GetTemporaryRT(cameraColorTex, size.width, size.height, 0, FilterMode.Bilinear, RenderTextureFormat.RGB111110Float);
            cmd.Blit(cameraColour, cameraColorTex);
            cmd.SetGlobalTexture("_BloomBlitTex", cameraColorTex);
            bloomMat.SetFloat("BloomIntensity", Intensity);
            bloomMat.SetVector("BloomTint", Tint);
            cmd.Blit(_mipUp[0], cameraColour, bloomMat, 4);
            cmd.ReleaseTemporaryRT(cameraColorTex);
            context.ExecuteCommandBuffer(cmd);
            CommandBufferPool.Release(cmd);
        }

        // The names "_MipDown" i and "_MipUp" i, made once per level.
        private void NameLevels(int levels)
        {
            for (int i = _mipDown.Count; i < levels; i++)
            {
                _mipDown.Add(Shader.PropertyToID("_MipDown" + i));
                _mipUp.Add(Shader.PropertyToID("_MipUp" + i));
            }
        }
    }
}
