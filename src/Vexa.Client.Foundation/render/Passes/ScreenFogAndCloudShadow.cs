/*
 * Holds the values that the fog and cloud shadow feature reads from each camera's volume stack.
 * The feature goes on only if the component is Active and IsActive returns true, and a camera
 * other than the game's also needs one of the two preview switches. It then copies PassEvent to
 * the pass and hands the whole component to ApplyParams. For non-game cameras the preview switches
 * are applied after that, so their order in the feature matters.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The settings of the screen fog and cloud shadow pass, blended per camera from the scene's volumes.</summary>
public sealed class ScreenFogAndCloudShadow : VolumeComponent
{
    /// <summary>
    /// Common default of SkyColor and FogColor, so the two match until a volume changes one.
    /// </summary>
    private static readonly Vector4 FogBlue = new(0.4039f, 0.5843f, 0.6118f, 1f);

    /// <summary>
    /// Written to the pass before each enqueue, so the blended volume decides where in the frame
    /// the pass runs.
    /// </summary>
    public RenderPassEventParameter PassEvent = new(RenderPassEvent.BeforeRenderingPostProcessing, false);
    /// <summary>
    /// For non-game cameras this goes to SetFogEnable after ApplyParams. With IsFogEnable false,
    /// IsCloudShadowEnable true and this true, the pass is still told to enable fog.
    /// </summary>
    public BoolParameter PreviewFogInSceneView = new(false, true);
    public ScreenFogBlendModeParameter FogBlendMode = new(ScreenFogBlendMode.Add, true);
    public ClampedFloatParameter FogBlendFactor = new(0.5f, 0f, 1f, true);
    public BoolParameter IsFogEnable = new(false, true);
    public TextureParameter FogNoiseTexture = new(null, true);
    public ClampedFloatParameter FogNoiseContract = new(1f, 0f, 2f, true);
    public FloatParameter FogNoiseSize1 = new(100f, true);
    public FloatParameter FogNoiseSize2 = new(50f, true);
    public ClampedFloatParameter FogNoiseDepthFalloff = new(1f, 0.01f, 10f, true);
    public BoolParameter PlayerInteractivable = new(false, true);
    public FloatParameter InteractiveRadius = new(5f, true);
    public ClampedFloatParameter InteractiveFalloff = new(1f, 0.01f, 10f, true);
    public IntParameter ScenePreviewInteractive = new(0, true);
    public Vector2Parameter FogNoiseMoveSpeed1 = new(new Vector2(5f, 5f), true);
    public Vector2Parameter FogNoiseMoveSpeed2 = new(new Vector2(10f, 10f), true);
    public BoolParameter FadeToSky = new(false, true);
    public ColorParameter SkyColor = new(FogBlue, true, true);
    public FloatParameter FogHeightStart = new(0f, true);
    public ClampedFloatParameter FogHeight = new(5f, 0f, 100f, true);
    public ColorParameter FogColor = new(FogBlue, true, true);
    public TextureParameter FogLightmap = new(null, true);
    public Vector4Parameter FogLightmapPosAndSize = new(new Vector4(0f, 0f, 100f, 100f), true);
    public ColorParameter FogLightmapColor = new(new Vector4(0f, 0f, 0f, 1f), true, true);
    public ClampedFloatParameter FogLightmapFalloff = new(1f, 0f, 10f, true);
    public ClampedFloatParameter FogLightmapDistanceFalloff = new(1f, 0.001f, 20f, true);
    public ClampedFloatParameter FogLightmapDistanceMin = new(0f, 0f, 1f, true);
    public ClampedFloatParameter HeightFogFalloff = new(1f, 0.01f, 10f, true);
    public ClampedFloatParameter HeightFogDensity = new(1f, 0f, 2f, true);
    public ClampedFloatParameter DepthFogFalloff = new(1f, 0.01f, 10f, true);
    public FloatParameter DepthFogStart = new(15f, true);
    public FloatParameter DepthFogEnd = new(100f, true);
    public ClampedFloatParameter DepthFogDensity = new(1f, 0f, 2f, true);
    /// <summary>
    /// Goes to SetCloudEnable in the same way; if only the fog preview is on, the pass still runs
    /// but is told to disable clouds.
    /// </summary>
    public BoolParameter PreviewCloudInSceneView = new(false, true);
    public BoolParameter IsCloudShadowEnable = new(false, true);
    public TextureParameter CloudShadowTexture = new(null, true);
    public FloatParameter CloudShadowSize = new(100f, true);
    public Vector2Parameter CloudShadowMoveSpeed = new(new Vector2(15f, 15f), true);
    public ColorParameter CloudShadowColor = new(new Vector4(0.5f, 0.5f, 0.5f, 1f), false, true);

    /// <summary>Filled by the authoring tools; not read at run time.</summary>
    public MeshRenderer? TerrainMeshRenderer;

    /// <summary>Filled by the authoring tools; not read at run time.</summary>
    public string renderDataListFieldName = string.Empty;

    /// <summary>
    /// Either effect is enough. With both false the feature returns before it creates or enqueues
    /// the pass, whatever the preview switches hold.
    /// </summary>
    public override bool IsActive() => IsFogEnable.value || IsCloudShadowEnable.value;

    public override bool IsTileCompatible() => true;
}
