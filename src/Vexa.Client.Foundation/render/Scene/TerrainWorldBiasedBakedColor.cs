/*
 * Publishes a terrain's lightmap, its horizontal extent and its glow settings as global shader
 * values. Flush takes the extent from the renderer's bounds and ends with RefreshBloom, which can
 * also run alone when just the glow values have changed. Creating or enabling the component
 * flushes, and disabling it swaps the shader keywords.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Hands the terrain's world lightmap and its placement to the terrain shaders, with the saturation settings of its
/// glow; while disabled the terrain lights by additional lights instead.
/// </summary>
[TemplateComponent]
public sealed class TerrainWorldBiasedBakedColor : Component
{
    public const float Threshold = 0.6f;
    public const float ThresholdKnee = 0.3f;
    public const string Keyword = "TERRAIN_LIGHTMAP_SAMPLE";
    public const string addtionLKeyWord = "_ADDITIONAL_LIGHTS";

    public Texture? WorldBiasedLightMap;
    public Renderer? TheMeshRenderer;
    public float GlobalStrength = 1f;
    public float SaturateThreshold = 0.45f;
    public float SaturationIntensity = 0.6f;

    /// <summary>
    /// Without a renderer this returns before setting anything, the keyword included. The bounds
    /// are read at the time of the call, so call it again after the terrain moves or its lightmap
    /// is replaced.
    /// </summary>
    public void Flush()
    {
        if (TheMeshRenderer is null)
        {
            return;
        }
        var bounds = TheMeshRenderer.bounds;
        Shader.SetGlobalVector("_TerrainWorldInfoMin", new Vector4(bounds.Min.X, bounds.Min.Z, 0f, 0f));
        Shader.SetGlobalVector("_TerrainWorldInfoMax", new Vector4(bounds.Max.X, bounds.Max.Z, 0f, 0f));
        Shader.SetGlobalTexture("_TerrainWorldLightmap", WorldBiasedLightMap);
        // Centre and half-size on the XZ plane: bounds from (0, 0) to (100, 60) give (50, 30, 50,
        // 30).
        Shader.SetGlobalVector("_TerrainWorldInfo", new Vector4(bounds.Center.X, bounds.Center.Z, bounds.Size.X / 2f, bounds.Size.Z / 2f));
        Shader.EnableKeyword(Keyword);
        RefreshBloom();
    }

    public void RefreshBloom()
    {
        Shader.SetGlobalFloat("_TerrainLM_SaturateThreshold", SaturateThreshold);
        Shader.SetGlobalFloat("_TerrainLM_SaturationIntensity", SaturationIntensity);
        Shader.SetGlobalFloat("_TerrainLM_Threshold", Threshold);
        Shader.SetGlobalFloat("_TerrainLM_ThresholdKnee", ThresholdKnee);
        Shader.SetGlobalFloat("_TerrainLM_Strength", GlobalStrength);
    }

    protected override void OnCreate() => Flush();

    protected override void OnEnable() => Flush();

    protected override void OnDisable()
    {
        Shader.DisableKeyword(Keyword);
        Shader.EnableKeyword(addtionLKeyWord);
    }
}
