using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>One fixed set of graphics settings, applied as a whole by the application root.</summary>
public sealed record QualityTier
{
    /// <summary>Mip levels left off every texture.</summary>
    public required int TextureMipLimit { get; init; }

    public required byte ClipNeighbor { get; init; }

    public required int LodLimit { get; init; }

    public required float LodBias { get; init; }

    /// <summary>Multiplier of the fixed-DPI scaling; null takes the screen's DPI read at boot.</summary>
    public required float? FixedDpiFactor { get; init; }

    public required float ResolutionFactor { get; init; }

    public required int ShaderLod { get; init; }

    public required bool WorldPostProcessing { get; init; }

    public required int FrameRate { get; init; }

    public required int VSyncCount { get; init; }

    /// <summary>Entity outline materials the scene keeps.</summary>
    public required int OutlineBudget { get; init; }

    public required bool Outline { get; init; }

    public required bool SoftShadows { get; init; }

    public required float DownScale { get; init; }

    public required float TransparentDownScale { get; init; }

    public required AntialiasingMode Antialiasing { get; init; }

    public required AntialiasingQuality AntialiasingQuality { get; init; }

    public required int EffectLimit { get; init; }

    public required bool DynamicShadowMap { get; init; }

    /// <summary>The engine's quality preset of the tier, restored after every loading screen.</summary>
    public required int EngineLevel { get; init; }

    public static readonly QualityTier Topest = new()
    {
        TextureMipLimit = 0, ClipNeighbor = 2, LodLimit = 0, LodBias = 1f, FixedDpiFactor = null, ResolutionFactor = 1f,
        ShaderLod = 500, WorldPostProcessing = true, FrameRate = 60, VSyncCount = 0, OutlineBudget = 80, Outline = true,
        SoftShadows = true, DownScale = 0.9f, TransparentDownScale = 0.9f, Antialiasing = AntialiasingMode.FastApproximateAntialiasing,
        AntialiasingQuality = AntialiasingQuality.High, EffectLimit = 50, DynamicShadowMap = true, EngineLevel = 0,
    };

    public static readonly QualityTier Top = Topest with
    {
        FixedDpiFactor = 0.326f, OutlineBudget = 50, DownScale = 0.85f, TransparentDownScale = 0.85f,
        AntialiasingQuality = AntialiasingQuality.Medium, EffectLimit = 10,
    };

    public static readonly QualityTier Middle = new()
    {
        TextureMipLimit = 1, ClipNeighbor = 1, LodLimit = 1, LodBias = 0.6f, FixedDpiFactor = 0.326f, ResolutionFactor = 0.8f,
        ShaderLod = 200, WorldPostProcessing = true, FrameRate = 30, VSyncCount = 1, OutlineBudget = 0, Outline = false,
        SoftShadows = true, DownScale = 0.75f, TransparentDownScale = 0.75f, Antialiasing = AntialiasingMode.None,
        AntialiasingQuality = AntialiasingQuality.Low, EffectLimit = 10, DynamicShadowMap = true, EngineLevel = 1,
    };

    public static readonly QualityTier Lower = Middle with
    {
        TextureMipLimit = 2, ClipNeighbor = 0, LodBias = 0.5f, FixedDpiFactor = 0.3f, ResolutionFactor = 0.5f,
        WorldPostProcessing = false, VSyncCount = 0, SoftShadows = false, DownScale = 0.35f, TransparentDownScale = 0.35f,
        DynamicShadowMap = false, EngineLevel = 2,
    };

    // Differs from the lower tier only in texture size, level of detail and DPI.
    public static readonly QualityTier Lowest = Lower with { TextureMipLimit = 3, LodLimit = 2, LodBias = 0.3f, FixedDpiFactor = 0.25f };
}
