namespace Vexa.Engine;

/// <summary>The shaders the engine brings, by name.</summary>
internal static class BuiltInShaders
{
    /// <summary>Turns a picture grey by its brightness, keeping its transparency.</summary>
    public const string Gray = "UI/Gray";

    /// <summary>One step of a Kawase blur, sampling at the distance of the float "_Offset" (in source pixels).</summary>
    public const string KawaseBlur = "Hidden/KawaseBlur";

    /// <summary>The screen fog and cloud shadow over a camera's picture (see <see cref="ScreenFogPass"/>).</summary>
    public const string ScreenFog = "OMBRIX/Screen Fog And Cloud Shadow";

    /// <summary>Edge sharpening at the screen's size (see <see cref="SharpenPass"/>).</summary>
    public const string Sharpen = "OMBRIX/SGSR";

    /// <summary>The masked bloom's filter, down, copy, up and composite passes (see <see cref="BloomPasses"/>).</summary>
    public const string Bloom = "OMBRIX/Bloom";

    /// <summary>The screen cloud (see <see cref="ScreenCloudPass"/>).</summary>
    public const string ScreenCloud = "OMBRIX/Screen Cloud";

    /// <summary>The screen shock ring (see <see cref="ScreenShockPass"/>).</summary>
    public const string ScreenShock = "OMBRIX/Screen Shocky";

    /// <summary>The raw pass's picture: the camera's colour as it stands (see <see cref="CopyPass"/>).</summary>
    public const string ScreenRaw = "OMBRIX/Screen Raw";

    /// <summary>The colour split (see <see cref="RgbSplitPass"/>).</summary>
    public const string RgbSplit = "OMBRIX/Screen Rgb Splitter";

    /// <summary>The edge-detect post effect (see <see cref="EdgeDetectPass"/>).</summary>
    public const string EdgeDetect = "Hidden/EdgeDetect-PostProcess";

    /// <summary>The toon shader of characters and objects (see <see cref="ToonShading"/>).</summary>
    public const string Toon = "OMBRIX/Roles/CartoonChar_4";

    /// <summary>The toon shader with an outline, whose transparency is the float "_OutlineAlpha".</summary>
    public const string ToonOutline = "OMBRIX/Roles/CartoonChar_4_Line";

    /// <summary>A scene shader with the down-scaled pass alone: its objects are drawn by the down-scaled renderers only.</summary>
    public const string DownScaledScene = "OMBRIX/Scene/OMBRIX_Scene_DownScaled";

    /// <summary>The shader of ground indicators (see <see cref="GroundIndicatorRenderer"/>).</summary>
    public const string GroundIndicator = "Effects/GroundIndicator";

    /// <summary>
    /// The one-pass UI outline: the painter draws a quad that an outline mesh effect grew with its picture box,
    /// reach and colour (see <see cref="IUIPainter.DrawMesh"/>); the picture itself is not changed.
    /// </summary>
    public const string UIOutline = "Wexlan Shaders/UI/OutlineEx";

    /// <summary>A plain textured surface without light: backdrops behind UI previews.</summary>
    public const string UnlitTexture = "Unlit/Texture";

    /// <summary>
    /// The other model shaders the game's materials name. The host draws them all like any lit surface; their names
    /// order the drawing through the game's render queues. Those with an instanced copy come with it.
    /// </summary>
    private static readonly string[] ModelShaders =
    [
        "OMBRIX/Item/Crystal", "OMBRIX/OMBRIX_Scene_01_Bak", "OMBRIX/Unlit", "OMBRIX/URPSample",
        "OMBRIX/OMBRIX_Scene_Shadow", "OMBRIX/SimpleShadowShader", "OMBRIX/OMBRIX_SkyBox_Boss", "OMBRIX/Cartoon_NonoBall",
        "Island_tree_leaf_01_Shadow", "OMBRIX/OMBRIX_Scene_leaf_Bak", "Ombrix/Terrain/TerrainLit",
        "Ombrix/TerrainLit_ADD", "Ombrix/Terrain/TerrainLit_TArray", Shader.StandardLit,
        "VFX/Vazideri_v2.3_URP", "OMBRIX/DepthBasedHeightFog", "Ombrix/Ombrix_Fog", "Halvet/CartoonChar_4_Line",
        "Ombrix_VFX_CharacterShadow", "OMBRIX/VFX/OMBRIX_FresnelFadeChar", "OMBRIX/FX/OMBRIX_VFX_CharFadeOut",
        "OMBRIX_VFX_CloudShade", "OMBRIX/FX/OMBRIX_VFX_Fire", "OMBRIX/FX/OMBRIX_VFX_MagicFire_Plane",
    ];

    /// <summary>The water and mirror surfaces, which sample a planar reflection.</summary>
    private static readonly string[] ReflectingShaders = ["Mirror_shader", "OMBRIX/Scene/SimpleSea"];

    private static readonly HashSet<string> OutlinedModelPasses = new(StringComparer.Ordinal)
    {
        Shader.ForwardLitPass, Shader.DefaultUnlitPass, Shader.ShadowCasterPass, Shader.OutlinePass,
    };

    private static readonly HashSet<string> DownScaledPasses = new(StringComparer.Ordinal) { Shader.DownScaledPass };

    // The values a ground indicator's material holds for its shape: range, middle ring, opening, length, glow and the
    // ring's alpha. Until a glow is set the shape is drawn whole.
    private static readonly Dictionary<string, float> GroundIndicatorFloats = new(StringComparer.Ordinal)
    {
        ["_Range"] = 0f, ["_MiddleRingSize"] = 0f, ["_Angle"] = 0f, ["_Length"] = 0f, ["_GlowRange"] = 1f, ["_RingAlpha"] = 1f,
    };

    private static readonly HashSet<string> ReflectionProperty = new(StringComparer.Ordinal) { "_ReflectionTex" };

    private static readonly string[] InstancedModelShaders =
    [
        "OMBRIX/OMBRIX_Scene_01", "OMBRIX/OMBRIX_Scene_leaf", "OMBRIX/Grass", "OMBRIX_WaterFall_ASE",
    ];

    // A cloud's shadow is a volume round the ground that darkens the ground in it: drawn as that patch of ground after
    // the opaque scene and blended over it, it never hides the units that walk through it.
    private const string CloudShadowDecal = "OMBRIX/DecalCloudShadow";

    private static readonly Dictionary<string, Shader> ByName = new Shader[]
    {
        new(Gray, GrayPass.Run),
        new(KawaseBlur, KawaseBlurPass.Run),
        new(ScreenFog, ScreenFogPass.Run),
        new(Sharpen, SharpenPass.Run),
        new(BloomPasses.All, Bloom),
        new(ScreenCloud, ScreenCloudPass.Run),
        new(ScreenShock, ScreenShockPass.Run),
        new(ScreenRaw, CopyPass.Run),
        new(RgbSplit, RgbSplitPass.Run),
        new(EdgeDetectPass.Modes, EdgeDetect),
        new(Toon, null),
        new(ToonOutline, null) { PassTags = OutlinedModelPasses },
        new(DownScaledScene, null) { PassTags = DownScaledPasses },
        new(GroundIndicator, null) { DeclaredFloats = GroundIndicatorFloats },
        new(UIOutline, null),
        new(UnlitTexture, null),
    }
        .Concat(ModelShaders.Select(name => new Shader(name, null)))
        .Concat(ReflectingShaders.Select(name => new Shader(name, null) { DeclaredProperties = ReflectionProperty }))
        .Concat(InstancedModelShaders.SelectMany(name => new[] { new Shader(name, null), new Shader(Shader.InstancedCopyPrefix + name, null) }))
        .Concat(new[] { CloudShadowDecal, Shader.InstancedCopyPrefix + CloudShadowDecal }.Select(name => new Shader(name, null) { RenderQueue = Material.TransparentQueue, LiesOnTheGround = true }))
        .ToDictionary(shader => shader.Name, StringComparer.Ordinal);

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);
}
