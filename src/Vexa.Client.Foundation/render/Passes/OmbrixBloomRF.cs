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

        // The bloom material's threshold-into-the-first-level pass, the same in two cheaper steps where the level is
        // exactly half the camera's size (an even size): the thresholded pairs of pairs, then the average of each
        // four of them; and its composite added onto the target.
        private const int FilterDownPass = 5;
        private const int ThresholdedPairsPass = 8;
        private const int MeetingCornersPass = 9;
        private const int AddedCompositePass = 6;

        // The composite where the mask lets the whole bloom through: nothing was drawn into it, so it stays as cleared, white.
        private const int AddedUnmaskedCompositePass = 7;

        // The same, in two other steps: the first level's up-sample with the tint and intensity already applied, then
        // that bloom added as it stands. The full-size composite then only reads and adds, and the product is worked
        // out over the level's quarter of the pixels; valid where the product lies within 0 … 1 in every channel,
        // as the target clamps each addition there.
        private const int UpSampleReadyToAddPass = 10;
        private const int AddedAsItStandsPass = 11;

        private readonly int bloomMaskId = Shader.PropertyToID("_BloomMaskTexture");
        private readonly int cameraColour = Shader.PropertyToID(ScriptableRenderContext.CameraColorTextureName);
        private readonly int thresholdedPairsId = Shader.PropertyToID("_BloomThresholdedPairs");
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

        // Without mask layers nothing is ever drawn into the mask: it is the white it is cleared to, the same each
        // frame, so one white target of its size, filled once, stands for it, and the frame is spared a target
        // switch and a clear. One per size, as the cameras of one renderer differ in size; the fewest that keep a
        // few cameras from making theirs again each frame.
        private const int KeptWhiteMasks = 4;
        private readonly List<RenderTexture> _unmaskedWhite = [];

        /// <summary>How many renderers the last mask drew.</summary>
        public int MaskedRenderers { get; private set; }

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

        /// <summary>
        /// Whether the tinted bloom can be made ready to add in its first level: the product of tint and intensity
        /// lies within 0 … 1 in each colour channel, so the bloom clamped there first adds what the composite adds.
        /// </summary>
        public static bool AddsReadyMadeBloom(Vector4 tint, float intensity)
        {
            var product = new Vector3(tint.X, tint.Y, tint.Z) * intensity;
            return Vector3.Clamp(product, Vector3.Zero, Vector3.One) == product;
        }

        /// <summary>The sRGB transfer curve from gamma to linear.</summary>
        public static float GammaToLinear(float value) =>
            value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

        /// <summary>The size of mip level i: the camera's size halved i + 1 times.</summary>
        public static (int Width, int Height) MipSize(int width, int height, int level) =>
            (Math.Max(1, width >> (level + 1)), Math.Max(1, height >> (level + 1)));

        public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
        {
            if (maskFiltering.layerMask == 0)
            {
                return;
            }
            cmd.GetTemporaryRT(bloomMaskId, new RenderTextureDescriptor(cameraTextureDescriptor.width / 2, cameraTextureDescriptor.height / 2, RenderTextureFormat.ARGB32, 1), FilterMode.Point);
            ConfigureTarget(bloomMaskId);
            ConfigureClear(ClearFlag.All, Vector4.One);
        }

        /// <summary>
        /// The bloom in as few passes as give its picture: the threshold read straight into the first level, the
        /// down chain from level to level, the up chain over the lowest level itself, and the bloom added onto the
        /// camera colour, which so needs no copy; on the software rasterizer each pass also costs a target switch.
        /// </summary>
        public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
        {
            if (bloomMat is null || maskMat is null)
            {
                return;
            }
            var size = renderingData.cameraData.cameraTargetDescriptor;
            var cmd = CommandBufferPool.Get("Render");
            if (maskFiltering.layerMask == 0)
            {
                MaskedRenderers = 0;
                cmd.SetGlobalTexture("_BloomMaskTex", UnmaskedWhite(Math.Max(1, size.width / 2), Math.Max(1, size.height / 2)));
            }
            else
            {
                var drawing = _maskDrawing;
                drawing.overrideMaterial = maskMat;
                MaskedRenderers = context.DrawRenderers(context.Cull(renderingData.cameraData.camera), ref drawing, ref maskFiltering);
                cmd.SetGlobalTexture("_BloomMaskTex", bloomMaskId);
            }

            int levels = Math.Max(BlurTimes, MinimumBlurTimes);
            bloomMat.SetVector("_Params", Params(Scatter, Clamp, Threshold));
            bloomMat.SetFloat("_BloomMaskStrength", BloomMaskStrength);
            NameLevels(levels);
            for (int i = 0; i < levels; i++)
            {
                var (w, h) = MipSize(size.width, size.height, i);
                cmd.GetTemporaryRT(_mipDown[i], w, h, 0, FilterMode.Bilinear, RenderTextureFormat.RGB111110Float);
                if (i < levels - 1)
                {
                    cmd.GetTemporaryRT(_mipUp[i], w, h, 0, FilterMode.Bilinear, RenderTextureFormat.RGB111110Float);
                }
            }
            var (firstWidth, firstHeight) = MipSize(size.width, size.height, 0);
            if (firstWidth * 2 == size.width && firstHeight * 2 == size.height)
            {
                cmd.GetTemporaryRT(thresholdedPairsId, firstWidth + 1, firstHeight + 1, 0, FilterMode.Bilinear, RenderTextureFormat.RGB111110Float);
                cmd.Blit(cameraColour, thresholdedPairsId, bloomMat, ThresholdedPairsPass);
                cmd.Blit(thresholdedPairsId, _mipDown[0], bloomMat, MeetingCornersPass);
            }
            else
            {
                cmd.Blit(cameraColour, _mipDown[0], bloomMat, FilterDownPass);
            }
            for (int i = 1; i < levels; i++)
            {
                cmd.Blit(_mipDown[i - 1], _mipDown[i], bloomMat, 1);
            }

            // The lowest level is its own up-sampled copy; each level above is drawn once over the one below. Without a
            // mask the first level's up-sample can carry the composite's tint and intensity, so the full-size composite
            // only adds what it reads.
            bloomMat.SetFloat("BloomIntensity", Intensity);
            bloomMat.SetVector("BloomTint", Tint);
            bool readyMade = MaskedRenderers == 0 && AddsReadyMadeBloom(Tint, Intensity);
            for (int j = levels - 2; j >= 0; j--)
            {
                cmd.SetGlobalTexture("_MainTexLowMip", j == levels - 2 ? _mipDown[j + 1] : _mipUp[j + 1]);
                cmd.Blit(_mipDown[j], _mipUp[j], bloomMat, j == 0 && readyMade ? UpSampleReadyToAddPass : 3);
            }

            int composite = readyMade ? AddedAsItStandsPass : MaskedRenderers == 0 ? AddedUnmaskedCompositePass : AddedCompositePass;
            cmd.Blit(_mipUp[0], cameraColour, bloomMat, composite);
            context.ExecuteCommandBuffer(cmd);
            CommandBufferPool.Release(cmd);
        }

        // The white mask of that size, made and filled once; the one used longest ago makes room for a new size.
        private RenderTexture UnmaskedWhite(int width, int height)
        {
            for (int i = 0; i < _unmaskedWhite.Count; i++)
            {
                var kept = _unmaskedWhite[i];
                if (kept.Width == width && kept.Height == height)
                {
                    _unmaskedWhite.RemoveAt(i);
                    _unmaskedWhite.Add(kept);
                    return kept;
                }
            }
            if (_unmaskedWhite.Count == KeptWhiteMasks)
            {
                _unmaskedWhite[0].Release();
                _unmaskedWhite.RemoveAt(0);
            }
            var white = new Texture2D(1, 1);
            white.SetPixel(0, 0, Color32.White);
            var mask = new RenderTexture(width, height) { name = "_BloomMaskTexture", filterMode = FilterMode.Point };
            Graphics.Blit(white, mask);
            _unmaskedWhite.Add(mask);
            return mask;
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
